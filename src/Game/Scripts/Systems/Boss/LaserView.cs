using System.Numerics;
using Containers;
using Engine;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using Extensions;
using Systems.Damage;
using Systems.Health;

namespace Systems.Boss;

/// <summary>One beam of a boss, along its object's right axis from its origin. An activation first charges (the origin
/// flickers and a thin line grows to full length), then fires: a wide beam stopped by the first thing it meets, which
/// takes a small hit every frame it stays in it; in its last moments the beam draws back to the origin.</summary>
public sealed class LaserView : Component
{
    /// <summary>The damage of one frame in the beam.</summary>
    public const float DamagePerFrame = 1f;

    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>The line drawn from the origin along the beam.</summary>
    public LineRenderer? LineRenderer { get; set; }

    /// <summary>The glow at the origin, tinted while charging.</summary>
    public SpriteRenderer? OriginSpriteRenderer { get; set; }

    /// <summary>The beam's radius for what it meets, and the drawn line's width.</summary>
    public float Width { get; set; } = 0.4f;

    /// <summary>The line's width while charging.</summary>
    public float PreparationWidth { get; set; } = 0.05f;

    /// <summary>The beam's full length.</summary>
    public float MaxDistance { get; set; } = 15f;

    /// <summary>What stops the beam (and takes its hits when it has hit points).</summary>
    public LayerMask StopLayerMask { get; set; }

    /// <summary>The origin's tint over the charge's share of its time.</summary>
    public AnimationCurve DelayFlickerCurve { get; set; } = new();

    /// <summary>Seconds the beam takes to draw back at the end.</summary>
    public float FadeDuration { get; set; } = 0.25f;

    /// <summary>An activation runs.</summary>
    public bool IsActive => _cancellationTokenSource is { IsCancellationRequested: false };

    /// <summary>The beam fires (past its charge) this frame.</summary>
    public bool IsFiring { get; private set; }

    /// <summary>The beam's drawn length this frame.</summary>
    public float CurrentLength { get; private set; }

    /// <summary>Charges for <paramref name="delay"/> seconds, then fires for <paramref name="duration"/>, ending a
    /// running activation first.</summary>
    public void ActivateLaser(float duration, float delay)
    {
        StopActivation();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken, Application.ExitToken);
        RunAsync(duration, delay, _cancellationTokenSource.Token).Forget();
    }

    /// <summary>Ends the activation: the line collapses onto the origin and the tint clears.</summary>
    public void DeactivateLaser()
    {
        StopActivation();
        IsFiring = false;
        CurrentLength = 0f;
        if (LineRenderer != null)
        {
            LineRenderer.PositionCount = 2;
            Vector3 origin = Transform.Position;
            LineRenderer.SetPosition(0, origin);
            LineRenderer.SetPosition(1, origin);
        }
        OriginSpriteRenderer?.SetTint(0f);
    }

    /// <summary>The beam's length at <paramref name="time"/> of firing for <paramref name="duration"/>: full, then
    /// falling linearly to 0 over the last <paramref name="fade"/> seconds.</summary>
    public static float FiringLength(float maxDistance, float time, float duration, float fade)
    {
        float left = duration - time;
        if (fade <= 0f || left >= fade)
            return maxDistance;
        return maxDistance * Mathx.Clamp01(left / fade);
    }

    protected override void Start() => DeactivateLaser();

    protected override void OnDestroy() => StopActivation();

    private void StopActivation()
    {
        if (_cancellationTokenSource is null)
            return;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _cancellationTokenSource = null;
    }

    private async Task RunAsync(float duration, float delay, CancellationToken token)
    {
        float time = 0f;
        bool first = true;
        while (time < duration + delay)
        {
            // A paused frame changes nothing: the beam neither grows nor burns what it touches.
            if (first || GameTime.DeltaTime > 0f)
            {
                if (time < delay)
                    Charge(time / delay);
                else
                    Fire(time - delay, duration);
            }
            first = false;
            await Wait.NextFrame(FrameStage.Update, token);
            time += GameTime.DeltaTime;
        }
        DeactivateLaser();
    }

    private void Charge(float share)
    {
        IsFiring = false;
        OriginSpriteRenderer?.SetTint(DelayFlickerCurve.Evaluate(share));
        Draw(MaxDistance * share, PreparationWidth);
    }

    private void Fire(float time, float duration)
    {
        IsFiring = true;
        OriginSpriteRenderer?.SetTint(0f);
        float length = FiringLength(MaxDistance, time, duration, FadeDuration);
        if (length > 0f)
        {
            Vector2 origin = Transform.Position2D;
            Vector2 direction = Transform.Right;
            var hits = PhysicsArrayContainer.RaycastHits;
            int count = Physics2D.CircleCast(origin, Width, direction, length, hits, StopLayerMask);
            if (count > 0)
            {
                // Hits come nearest first: the nearest stops the beam and takes the hit.
                length = hits[0].Distance;
                hits[0].Collider?.GetCachedComponent<IHealthController>()
                    ?.TakeDamage(new DamageInfo(DamagePerFrame, direction, false, DamageSourceType.Enemy));
                Array.Clear(hits, 0, count);
            }
        }
        Draw(length, Width);
    }

    private void Draw(float length, float width)
    {
        CurrentLength = length;
        if (LineRenderer is not { } line)
            return;
        Vector3 origin = Transform.Position;
        Vector2 end = Transform.Position2D + Transform.Right * length;
        line.PositionCount = 2;
        line.Width = width;
        line.SetPosition(0, origin);
        line.SetPosition(1, new Vector3(end, origin.Z));
    }
}
