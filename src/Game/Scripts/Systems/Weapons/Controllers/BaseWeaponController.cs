/*
 * Runs a weapon's firing cycle on two timers that share CanReload. Initialize builds the view,
 * fills the magazine and starts a per-frame loop that calls ReloadTick. AttackAsync spends a
 * charge and starts the shot interval, which holds CanReload false and so blocks both the next
 * shot and the reload count until EndInterval. An interval that ends on an empty magazine sets
 * IsOnFullCooldown, which ReloadTick clears on the tick after the refill. Subclasses supply the
 * numbers and the attack itself through ProcessAttackAsync.
 */
using System.Numerics;
using Containers;
using Engine;
using Engine.Assets;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Systems.Audio;
using Systems.Health;
using Systems.Hit;
using Systems.Weapons.Settings;
using Systems.Weapons.Views;
using Systems.Upgrades;

namespace Systems.Weapons.Controllers;

/// <summary>The magazine, the interval between shots, the slowdown while it runs and the full reload.</summary>
public abstract class BaseWeaponController : IWeaponController
{
    /// <summary>
    /// Multiplies the shooter's speed multiplier during an interval: 1 becomes 0.6.
    /// </summary>
    private const float FiringSpeedFactor = 0.6f;

    /// <summary>
    /// True from the refill until the tick that announces it, so the end sound plays once per
    /// refill.
    /// </summary>
    private bool _isReloading;
    private bool _disposed;

    // The running shot interval.
    private Action? _endInterval;
    private CancellationToken _intervalToken;
    private IAttackSlowdown? _intervalSlowdown;
    private float _intervalFactor;
    /// <summary>
    /// Value before the slowdown, kept with the slowed value so EndInterval can tell whether
    /// something else changed the multiplier meanwhile.
    /// </summary>
    private float _intervalSpeedBefore;
    private float _intervalSpeedSlowed;

    protected Transform? WeaponContainer;
    protected WeaponSetting? WeaponSetting;
    protected BaseWeaponView? WeaponView;
    protected CancellationTokenSource? CancellationTokenSource;
    protected IWeaponChargesPreview? WeaponChargesPreview;
    protected Transform? MainTransform;
    protected object? MainRigidbody;
    protected Action? OnAttackStart;
    protected Action? OnAttackEnd;

    public int CurrentChargesCount { get; protected set; }
    /// <summary>
    /// Seconds counted toward the refill. It counts up, and every shot sets it back to zero.
    /// </summary>
    public float CooldownTimer { get; protected set; }
    public virtual bool CanReload { get; protected set; }
    public virtual bool IsOnFullCooldown { get; protected set; }
    public virtual float AttackPrepareTime => 0f;

    public abstract float TimeBetweenShoots { get; }
    public abstract float MaxDistance { get; }
    public abstract int MaxCharges { get; }
    public abstract float CoolDown { get; }

    /// <summary>
    /// A partly used magazine can fire while it reloads, since IsOnFullCooldown is set only for an
    /// empty one.
    /// </summary>
    public bool CanAttack => CurrentChargesCount > 0 && CanReload && !IsOnFullCooldown;
    public Transform? WeaponEndTransform => WeaponView?.WeaponEnd;
    public Transform? WeaponHandTransform => WeaponView?.WeaponHand;

    /// <summary>The view in the hand.</summary>
    public BaseWeaponView? View => WeaponView;

    /// <summary>The controller's token; cancelled by <see cref="Dispose"/> and when the view is destroyed.</summary>
    protected CancellationToken Token => CancellationTokenSource?.Token ?? new CancellationToken(true);

    public abstract IWeaponController Clone();
    /// <summary>
    /// Called once the charge is spent and the prepare time is over; AttackAsync awaits it before
    /// reporting the end of the attack.
    /// </summary>
    protected abstract Task ProcessAttackAsync(Vector2 direction, CancellationToken token);

    public virtual void Initialize(WeaponSetting weaponSettings, Transform weaponContainer, Transform mainTransform, object? rigidbody,
        IWeaponChargesPreview? weaponChargesPreview)
    {
        WeaponContainer = weaponContainer;
        MainTransform = mainTransform;
        MainRigidbody = rigidbody;
        WeaponSetting = weaponSettings;
        WeaponChargesPreview = weaponChargesPreview;
        // The view must exist before the token source, which is linked to the view's destruction.
        WeaponView = CreateView(weaponContainer);
        WeaponView.Initialize();
        CancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(WeaponView.DestroyCancellationToken, Application.ExitToken);
        CanReload = true;
        // The loop first waits for a frame, so the charges set just below are in place before its
        // first tick.
        ReloadLoopAsync(CancellationTokenSource.Token).Forget();
        CurrentChargesCount = MaxCharges;
        WeaponChargesPreview?.InitializeView(MaxCharges);
    }

    public virtual void ReplaceToNew(WeaponSetting weaponSetting, out IWeaponController weaponController)
    {
        // Destroying the view also cancels this controller's token, which stops its reload loop
        // and pending waits. Initialize must have run before, as the new weapon takes over its
        // container and transforms.
        WeaponView?.GameObject.Destroy();
        weaponController = weaponSetting.GetWeaponControllerInstance();
        weaponController.Initialize(weaponSetting, WeaponContainer!, MainTransform!, MainRigidbody, WeaponChargesPreview);
    }

    public virtual void Dispose()
    {
        if (_disposed)
            return;
        // Set before the cancel, because continuations may run inside it. A later attack returns
        // quietly and Token then reads as already cancelled.
        _disposed = true;
        CancellationTokenSource?.Cancel();
        CancellationTokenSource?.Dispose();
        CancellationTokenSource = null;
    }

    public virtual async Task AttackAsync(Vector2 direction, Action? onAttackStart, Action? onAttackEnd)
    {
        OnAttackStart = onAttackStart;
        OnAttackEnd = onAttackEnd;
        if (_disposed)
            return;
        // Callers must check CanAttack first. The method is async, so this exception surfaces in
        // the returned task and not at the call.
        if (!CanAttack)
            throw new InvalidOperationException("Weapon is on cooldown");
        var token = Token;
        if (token.IsCancellationRequested)
            return;
        CurrentChargesCount -= 1;
        // Firing throws away reload progress: 1.5 seconds into a 2 second reload, a shot starts
        // the count again from zero.
        CooldownTimer = 0f;
        WeaponChargesPreview?.UpdateVisual(CurrentChargesCount, MaxCharges);
        // Started before the first await, so that CanReload is already false when control returns
        // to the caller. The interval therefore runs alongside the prepare time and the attack,
        // not after them.
        ProcessTimeBetweenShoots(token);
        CombatSounds.Play(WeaponSetting?.ShootAudioData);
        onAttackStart?.Invoke();
        WeaponView?.OnPrepareAttack();
        if (AttackPrepareTime > 0f)
            await Wait.Seconds(AttackPrepareTime, token);
        if (token.IsCancellationRequested)
            return;
        WeaponView?.OnAttack();
        await ProcessAttackAsync(direction, token);
        WeaponView?.OnCanAttackAgain();
        // A cancelled attack does not report its end, and its charge stays spent.
        if (token.IsCancellationRequested)
            return;
        onAttackEnd?.Invoke();
    }

    /// <summary>The interval after a shot: no reload counting, and the shooter is slowed unless the upgrade lets it
    /// shoot and run. The slowdown is undone exactly, also when the interval is cancelled, and a shooter that is dead
    /// when the interval starts does not leave the weapon unable to reload. The wait runs on the frame loop through one
    /// cached continuation instead of a task, so a shot allocates nothing; intervals never overlap because a shot needs
    /// <see cref="CanReload"/>.</summary>
    protected virtual void ProcessTimeBetweenShoots(CancellationToken token)
    {
        CanReload = false;
        float factor = UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.ShootAndRun) ? 1f : FiringSpeedFactor;
        // EndInterval is not run on this path, so there is no slowdown to undo and an empty
        // magazine does not set IsOnFullCooldown.
        if (IsShooterDead())
        {
            CanReload = true;
            return;
        }

        _intervalSlowdown = MainTransform?.GameObject.GetComponent<IAttackSlowdown>();
        _intervalFactor = factor;
        _intervalSpeedBefore = _intervalSlowdown?.AdditionalSpeedMultiplier ?? 1f;
        _intervalSpeedSlowed = _intervalSpeedBefore * factor;
        if (_intervalSlowdown is not null)
            _intervalSlowdown.AdditionalSpeedMultiplier = _intervalSpeedSlowed;
        _intervalToken = token;
        // An interval no longer than the current frame ends at once. Otherwise the awaiter calls
        // EndInterval on completion and on cancellation alike; GetResult is not called, so a
        // cancelled wait throws nothing here and EndInterval asks the token instead.
        if (TimeBetweenShoots > GameTime.DeltaTime)
            Wait.Seconds(TimeBetweenShoots, token).GetAwaiter().UnsafeOnCompleted(_endInterval ??= EndInterval);
        else
            EndInterval();
    }

    private void EndInterval()
    {
        // Moved to a local so that the controller no longer holds the shooter, while the finally
        // block can still restore its speed.
        var slowdown = _intervalSlowdown;
        _intervalSlowdown = null;
        try
        {
            // After cancellation CanReload stays false, but the finally block still gives the
            // speed back.
            if (_intervalToken.IsCancellationRequested)
                return;
            CanReload = true;
            if (CurrentChargesCount <= 0)
            {
                AudioSystem.PlayReloadSound(false);
                // Blocks firing until the whole magazine is back, even though CanReload is true
                // again.
                IsOnFullCooldown = true;
                if (UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.PushAwayOnReload) && MainTransform is not null)
                    HitProcessor.CreatePushAwayOnReloadAsync(MainTransform).Forget();
            }
        }
        finally
        {
            if (slowdown is not null)
            {
                // Put back the exact value when nothing else touched it, so repeated shots never drift the factor.
                if (slowdown.AdditionalSpeedMultiplier == _intervalSpeedSlowed)
                    slowdown.AdditionalSpeedMultiplier = _intervalSpeedBefore;
                else if (_intervalFactor != 0f)
                    slowdown.AdditionalSpeedMultiplier /= _intervalFactor;
            }
        }
    }

    public virtual void Aim(Vector2 direction, Transform fromTransform, bool isPlayer, float maxDistance) =>
        WeaponView?.AimStart(direction, fromTransform, isPlayer, maxDistance);

    /// <summary>One frame of the reload: counts toward a full refill while no interval runs.</summary>
    protected void ReloadTick(float deltaTime)
    {
        // Also true for a partly used magazine, so a pause in firing refills it. The refill is all
        // at once, not charge by charge.
        if (CanReload && CurrentChargesCount < MaxCharges)
        {
            CooldownTimer += deltaTime;
            WeaponView?.ReloadStart();
            // Read on each tick, so a change of cooldown takes effect in the middle of a reload.
            float coolDown = CoolDown;
            if (CooldownTimer < coolDown)
            {
                WeaponChargesPreview?.UpdateReload(coolDown > 0f ? CooldownTimer / coolDown : 1f);
            }
            else
            {
                // The sound and the unlock are left to the next tick, which finds the magazine
                // full and takes the other branch.
                _isReloading = true;
                CurrentChargesCount = MaxCharges;
                CooldownTimer = 0f;
                WeaponChargesPreview?.UpdateVisual(CurrentChargesCount, MaxCharges);
            }
        }
        else
        {
            if (_isReloading && CurrentChargesCount >= MaxCharges)
            {
                _isReloading = false;
                AudioSystem.PlayReloadSound(true);
                ReloadEnded++;
            }
            // Reached with a full magazine or during an interval. An empty magazine awaiting its
            // refill stays in the branch above, so the lock holds until then.
            IsOnFullCooldown = false;
            WeaponView?.ReloadStop();
        }
    }

    /// <summary>Refills that ended (the reload-end sound played).</summary>
    public int ReloadEnded { get; private set; }

    private async Task ReloadLoopAsync(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Wait.NextFrame(FrameStage.Update, token);
                ReloadTick(GameTime.DeltaTime);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// A shooter without a transform or a health controller counts as alive.
    /// </summary>
    private bool IsShooterDead() =>
        MainTransform is not null && MainTransform.GameObject.GetComponent<IHealthController>() is { IsDead: true };

    /// <summary>
    /// Always returns a view, so Initialize can use it unchecked. A missing or unregistered skin,
    /// or a template without a weapon view on it, leads to a bare object whose own transform serves
    /// as both the weapon end and the hand.
    /// </summary>
    private BaseWeaponView CreateView(Transform container)
    {
        var skin = RuntimeDataContainer.CurrentWeaponSkin;
        if (skin is not null && skin.WeaponView.IsValid && AssetRegistry.TryGet<Template>(skin.WeaponView.AssetId, out var template))
        {
            var instance = template.Instantiate(container);
            var view = instance.GetComponent<BaseWeaponView>();
            if (view is not null)
                return view;
            // The template had no view on it, so its instance is removed rather than left in the
            // container beside the bare one.
            instance.Destroy();
        }
        var bare = new GameObject("WeaponView", container);
        var fallback = bare.AddComponent<BaseWeaponView>();
        fallback.WeaponEnd = bare.Transform;
        fallback.WeaponHand = bare.Transform;
        return fallback;
    }
}
