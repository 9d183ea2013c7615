using System.Numerics;
using Cameras;
using Characters;
using Containers;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;

namespace EntryPoints;

/// <summary>Spawns the selected character with the selected weapon when a run starts, and again where it was last
/// when the player is revived. It sits in the battle level's content and ends with it; a second live starter destroys
/// its own object.</summary>
public sealed class GameStarter : Component
{
    private static GameStarter? _instance;
    private bool _isDuplicate;

    /// <summary>The live starter; null when none is.</summary>
    public static GameStarter? Instance => _instance.Exists() ? _instance : null;

    /// <summary>Spawns the player at the world origin.</summary>
    public Task InitializeAsync(CancellationToken token) => SpawnPlayerAsync(Vector3.Zero, token);

    /// <summary>Spawns the selected character's player object at <paramref name="position"/> as a child of the
    /// starter, makes the camera follow it and hands it the selected weapon. A token cancelled while the object is made
    /// ends the spawn with a cancellation after the object exists, without camera or weapon.</summary>
    /// <exception cref="InvalidOperationException">No character or weapon is selected, or the character's template
    /// has no player hub.</exception>
    public async Task<PlayerProxy> SpawnPlayerAsync(Vector3 position, CancellationToken token)
    {
        var character = RuntimeDataContainer.CurrentCharacterSettings
            ?? throw new InvalidOperationException("No character is selected to spawn.");
        var player = await AssetRegistry.InstantiateAsync(character.PlayerProxyPrefab, position, 0f, Transform);
        token.ThrowIfCancellationRequested();
        var proxy = player.GetComponent<PlayerProxy>()
            ?? throw new InvalidOperationException($"The player template '{character.PlayerProxyPrefab}' has no {nameof(PlayerProxy)}.");
        CameraController.SetFollowTarget(player.Transform);
        proxy.SetWeapon(RuntimeDataContainer.CurrentWeaponSettings
            ?? throw new InvalidOperationException("No weapon is selected for the player."));
        return proxy;
    }

    /// <summary>Spawns the player again where it was last, on the live starter, until that starter is destroyed.</summary>
    public static void Respawn()
    {
        if (Instance is not { } starter)
        {
            Log.Error("The player cannot be revived: no game starter is live.");
            return;
        }
        starter.SpawnPlayerAsync(PlayerProxy.Position, starter.DestroyCancellationToken).Forget();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            _isDuplicate = true;
            GameObject.Destroy();
            return;
        }
        _instance = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!_isDuplicate && _instance == this)
            _instance = null;
    }

    internal static void Reset() => _instance = null;
}
