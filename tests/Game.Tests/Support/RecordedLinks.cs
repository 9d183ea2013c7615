using Systems.Platform;

namespace Game.Tests.Support;

/// <summary>Takes the place of the system's URL handler: records the links the game opens.</summary>
public sealed class RecordedLinks : IUrlHandler
{
    public RecordedLinks() => ExternalLinks.Handler = this;

    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
