using System.Numerics;
using Characters;
using Engine;
using Engine.Tasks;
using Engine.Time;
using LevelController.Survivors;
using Pools.Scope;
using Systems.Boss;
using Systems.Statuses;
using Systems.Velocity;

namespace LevelController;

/// <summary>Pushes every live enemy away from the player: after a level-up and when the player dies.</summary>
public static class GlobalForcesController
{
    /// <summary>How long each push frame's suck status lasts, so the pushed enemies stop chasing meanwhile.</summary>
    public const float SuckStatusTime = 0.1f;

    /// <summary>For <paramref name="duration"/> seconds of real time, every update (in the update stage) gives each
    /// live enemy that has a body (of a worm, its head, through the chain) a push of <paramref name="force"/> a second along the direction from where the
    /// player stood when the push began, and holds it in the black-hole suck for <see cref="SuckStatusTime"/> so it
    /// does not chase meanwhile. Dead enemies are left alone. Ends when the application exits.</summary>
    public static async Task PushEnemiesAwayAsync(float duration, float force)
    {
        var origin = PlayerProxy.Position;
        var token = Application.ExitToken;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float deltaTime = GameTime.UnscaledDeltaTime;
            elapsed += deltaTime;
            PushOnce(origin, deltaTime * force);
            await Wait.NextFrame(FrameStage.Update, token);
        }
    }

    // One frame of the push over a snapshot of the live list, so enemies that die or spawn meanwhile do not disturb it.
    private static void PushOnce(Vector3 origin, float strength)
    {
        if (SpawnController.Instance is not { } spawner)
            return;
        using var scope = ListScope<ICharacterProxy>.Create(out var snapshot);
        snapshot.AddRange(spawner.SpawnedEnemies);
        foreach (var character in snapshot)
        {
            var go = character.Transform.GameObject;
            if (!go.IsAlive || character.Health.IsDead)
                continue;
            var p = character.Transform.Position;
            var away = new Vector2(p.X - origin.X, p.Y - origin.Y);
            float length = away.Length();
            var n = length > 1e-5f ? away / length : Vector2.Zero;
            // A worm is pushed through its head, which passes the push along the chain; its other segments are
            // left to that.
            if (character is WormFragment segment)
            {
                if (segment.IsBrain)
                    segment.Push(new Vector3(n * strength * (segment.VelocityController?.Mass ?? 1f), 0f));
                continue;
            }
            if (go.GetComponent<VelocityController>() is not { } body)
                continue;
            body.AddForce(n * strength * body.Mass);
            character.Statuses.AddStatus(StatusType.BlackHoleSuck, SuckStatusTime);
        }
    }
}
