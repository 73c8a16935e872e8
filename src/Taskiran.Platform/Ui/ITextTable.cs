namespace Taskiran.Platform.Ui;

/// <summary>
/// The interface language's table: the game writes its texts in English and the table gives each one in the
/// language chosen. <see cref="Language"/> changes whenever the choice does, so labels know to look again.
/// </summary>
public interface ITextTable
{
    /// <summary>A number that changes with the chosen language.</summary>
    int Language { get; }

    /// <summary>The text in the chosen language; a text the table does not hold comes back as it is.</summary>
    string Translate(string text);
}
