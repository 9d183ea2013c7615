using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;
using LevelController;
using Systems.Damage;
using Systems.Health;
using Systems.Kill;
using Systems.Statuses;
using UI.Core.UI;
using UI.Modules.UI.Popups.GameOverPopup;

namespace Characters.Death;

/// <summary>Runs a character's death exactly once: reports the kill on the kill bus, marks the character dead,
/// switches off its behaviour and removes the object after a delay of game time. The player's death (with
/// <see cref="IsPlayer"/> on) pushes the enemies away and opens the game-over popup once the player object is gone.
/// The delayed removal and the popup end with the run: a run that ends in the meantime opens nothing.</summary>
public class DefaultDeathController : Component, IDeathController
{
    /// <summary>The id the player's death is reported with; enemy ids count up from 0, so none takes it.</summary>
    public const int PlayerId = int.MinValue;

    /// <summary>Seconds a dead character other than the player lingers after its dissolve.</summary>
    public const float LingerAfterDissolve = 2f;

    /// <summary>The force the dying player pushes the enemies away with.</summary>
    public const float PlayerDeathPushForce = 40f;

    private int _id;

    /// <summary>This is the player's death.</summary>
    public bool IsPlayer { get; set; }

    /// <summary>Gets the <see cref="StatusType.Dead"/> status at death, when set.</summary>
    public StatusesController? StatusesController { get; set; }

    /// <summary>Switched off at death, in list order.</summary>
    public List<Component> ComponentsToDisable { get; } = new();

    /// <summary>What the kill is reported as.</summary>
    public virtual KillReward? KillReward { get; set; }

    /// <summary>Seconds the death's dissolve takes.</summary>
    public float DissolveTime { get; set; }

    /// <summary>The character died.</summary>
    public bool IsDead { get; private set; }

    /// <summary>The id the kill is reported with: the one given at <see cref="Initialize"/>, or
    /// <see cref="PlayerId"/> for the player.</summary>
    public int Id => IsPlayer ? PlayerId : _id;

    /// <summary>Raised at the start of the death.</summary>
    public event Action? OnDeath;

    /// <summary>Stores the character's id.</summary>
    public virtual void Initialize(int id) => _id = id;

    /// <summary>Runs the death with the killing hit; later calls change nothing.</summary>
    public virtual void Death(DamageInfo info)
    {
        if (IsDead)
            return;
        OnDeath?.Invoke();
        IsDead = true;

        var data = new KilledData(KillReward?.Reward ?? default, info, Transform.Position);
        OnKillNotifier.SendOnKill(data);
        OnKillNotifier.SendOnKillWithKilledData(Id, data);

        StatusesController?.AddStatus(StatusType.Dead, 1000f);
        for (int i = 0; i < ComponentsToDisable.Count; i++)
            ComponentsToDisable[i].Enabled = false;

        if (IsPlayer)
        {
            EndPlayerAsync().Forget();
            GlobalForcesController.PushEnemiesAwayAsync(DissolveTime, PlayerDeathPushForce).Forget();
        }
        else
        {
            DestroyAfterAsync(DissolveTime + LingerAfterDissolve).Forget();
        }
    }

    private async Task DestroyAfterAsync(float seconds)
    {
        if (await LivesThroughAsync(seconds))
            GameObject.Destroy();
    }

    private async Task EndPlayerAsync()
    {
        if (!await LivesThroughAsync(DissolveTime))
            return;
        GameObject.Destroy();
        var screens = UIController.Instance;
        if (screens is null)
            Log.Error("The game-over popup cannot open: there is no screen manager.");
        else
            screens.ShowScreenAsync<GameOverPopupController>().Forget();
    }

    // True once the seconds of game time have passed; false when the run ended or the object went first.
    private async Task<bool> LivesThroughAsync(float seconds)
    {
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(RuntimeLevelController.LevelToken, DestroyCancellationToken);
        try
        {
            await Wait.Seconds(seconds, lifetime.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
