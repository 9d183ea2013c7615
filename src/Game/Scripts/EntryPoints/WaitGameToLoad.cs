using Engine;
using Engine.Objects;
using Engine.Tasks;

namespace EntryPoints;

/// <summary>The boot scene's one component: a second after it starts, it loads build scene 1, the entry scene.</summary>
public sealed class WaitGameToLoad : Component
{
    /// <summary>Seconds between the boot scene's start and the entry scene's load.</summary>
    public const float Delay = 1f;

    /// <inheritdoc />
    protected override void Start() => LoadAfterDelayAsync().Forget();

    /// <summary>Starts the load of the entry scene without awaiting it.</summary>
    public void LoadEntryScene() => LoadAsync().Forget();

    /// <summary>Loads build scene 1 and waits until the load has completed.</summary>
    public async Task LoadAsync() => await EngineRuntime.Scenes.LoadAsync(1);

    private async Task LoadAfterDelayAsync()
    {
        await Wait.RealSeconds(Delay, DestroyCancellationToken);
        LoadEntryScene();
    }
}
