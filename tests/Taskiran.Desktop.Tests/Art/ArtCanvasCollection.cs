namespace Taskiran.Desktop.Tests.Art;

/// <summary>The drawing tests share one window and draw one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArtCanvasCollection : ICollectionFixture<ArtCanvas>
{
    public const string Name = "art canvas";
}
