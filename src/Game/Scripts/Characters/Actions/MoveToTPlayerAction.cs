using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Tasks;
using Engine.Time;
using Systems.Velocity;

namespace Characters.Actions;

/// <summary>Places the character the given distance from the player on the side it came from, facing the player.
/// It waits two frames first, so it lands after the spawner has placed the character.</summary>
public sealed class MoveToTPlayerAction : ICharacterAction
{
    [JsonInclude, JsonPropertyName("_distance")] private float _distance = 10f;

    public MoveToTPlayerAction() { }

    public MoveToTPlayerAction(float distance) => _distance = distance;

    /// <summary>The distance from the player.</summary>
    [JsonIgnore] public float Distance => _distance;

    public async Task ExecuteActionAsync(ICharacterProxy character)
    {
        var transform = character.Transform;
        var token = transform.GameObject.DestroyCancellationToken;
        await Wait.NextFrame(FrameStage.Update, token);
        await Wait.NextFrame(FrameStage.Update, token);

        Vector3 player = PlayerProxy.Position;
        Vector3 self = transform.Position;
        Vector2 direction = BodyMath.Direction(new Vector2(player.X - self.X, player.Y - self.Y));
        transform.Right = direction;
        transform.Position = new Vector3(player.X - direction.X * _distance, player.Y - direction.Y * _distance, player.Z);
    }
}
