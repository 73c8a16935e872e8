using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Texts;

/// <summary>
/// The interface language of the player's settings over the game's texts: English as the game writes them
/// (<see cref="EnglishTexts"/>), or Turkish from <see cref="TurkishTexts"/>. A text neither table holds (a name, a
/// number) is shown as it is.
/// </summary>
public sealed class InterfaceTexts(UserSettings settings) : ITextTable
{
    public int Language => (int)settings.Language;

    public string Translate(string text) => Of(text, settings.Language);

    public static string Of(string text, InterfaceLanguage language) =>
        language == InterfaceLanguage.Turkish && TurkishTexts.Table.TryGetValue(text, out var turkish) ? turkish : text;
}
