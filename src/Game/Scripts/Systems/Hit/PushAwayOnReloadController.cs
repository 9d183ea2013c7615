using System.Numerics;
using Containers;
using Engine.Objects;
using Engine.Physics;
using Engine.Tasks;
using Engine.Time;
using Systems.Stats;
using Systems.Statuses;
using Systems.Velocity;

namespace Systems.Hit;

/// <summary>The ring an empty magazine sets off with the reload-blast upgrade. It rides on the player, and for
/// <see cref="Duration"/> seconds of game time (each frame in the update stage) moves every enemy within its size away
/// from its centre, enemies in a skip status excepted; then it destroys itself.</summary>
public sealed class PushAwayOnReloadController : Component
{
    /// <summary>Seconds the ring pushes.</summary>
    public float Duration { get; set; } = 1.5f;

    /// <summary>The layers it pushes.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <summary>Enemies in any of these statuses are not pushed.</summary>
    public StatusType EnemyStatusesForSkip { get; set; }

    /// <summary>The ring's picture, faded out over its time (none is fine).</summary>
    public Engine.Rendering.SpriteRenderer? Look { get; set; }

    /// <summary>Pushes for <see cref="Duration"/>, then destroys the ring; ends early when the ring is destroyed.</summary>
    public async Task StartAtPosition(Vector3 position)
    {
        Transform.Position = position;
        float strength = StatsContainer.GetStatValue(StatType.PushAwayOnReloadStrength);
        float size = StatsContainer.GetStatValue(StatType.PushAwayOnReloadRange) * StatsContainer.GetStatValue(StatType.DamageAreaRange);
        var token = DestroyCancellationToken;
        try
        {
            for (float timer = 0f; timer < Duration; timer += GameTime.DeltaTime)
            {
                Transform.LocalScale = new Vector3(size, size, 1f);
                PushOnce(size, strength * GameTime.DeltaTime);
                if (Look != null)
                    Look.Color = Look.Color.WithAlpha(1f - timer / Duration);
                await Wait.NextFrame(FrameStage.Update, token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        GameObject.Destroy();
    }

    private void PushOnce(float size, float step)
    {
        Vector2 centre = Transform.Position2D;
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(centre, size, buffer, EnemyLayerMask);
        for (int i = 0; i < count; i++)
        {
            var collider = buffer[i];
            var statuses = collider.GetCachedComponent<StatusesController>();
            if (statuses is null || statuses.IsHaveAnyStatusInMask(EnemyStatusesForSkip))
                continue;
            var target = collider.Transform;
            Vector2 away = BodyMath.Direction(target.Position2D - centre);
            target.Position += new Vector3(away * step, 0f);
        }
    }
}
