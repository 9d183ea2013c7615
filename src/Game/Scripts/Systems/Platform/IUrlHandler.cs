namespace Systems.Platform;

/// <summary>Opens a web link outside the game.</summary>
public interface IUrlHandler
{
    /// <summary>Opens <paramref name="url"/>, an absolute https link.</summary>
    void Open(string url);
}
