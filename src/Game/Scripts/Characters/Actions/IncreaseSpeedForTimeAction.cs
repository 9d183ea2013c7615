using System.Text.Json.Serialization;
using Engine;
using Engine.Tasks;
using Systems.Velocity;

namespace Characters.Actions;

/// <summary>Lightens the character's body for a while, so the same push moves it faster: its mass is multiplied by
/// the mass factor and written back after the given seconds of game time. A character without a body is left as it
/// is.</summary>
public sealed class IncreaseSpeedForTimeAction : ICharacterAction
{
    [JsonInclude, JsonPropertyName("_massFactor")] private float _massFactor = 0.5f;
    [JsonInclude, JsonPropertyName("_time")] private float _time = 1f;

    public IncreaseSpeedForTimeAction() { }

    public IncreaseSpeedForTimeAction(float massFactor, float time)
    {
        _massFactor = massFactor;
        _time = time;
    }

    /// <summary>The factor on the body's mass.</summary>
    [JsonIgnore] public float MassFactor => _massFactor;

    /// <summary>Seconds of game time until the mass is restored.</summary>
    [JsonIgnore] public float Time => _time;

    public Task ExecuteActionAsync(ICharacterProxy character)
    {
        if (character.Transform.GameObject.GetComponent<VelocityController>() is not { } body)
            return Task.CompletedTask;
        float mass = body.Mass;
        body.ChangeMass(mass * _massFactor);
        RestoreAsync(body, mass, _time).Forget();
        return Task.CompletedTask;
    }

    // The restore outlives the run on purpose: it only ends with the application.
    private static async Task RestoreAsync(VelocityController body, float mass, float seconds)
    {
        await Wait.Seconds(seconds, Application.ExitToken);
        body.ChangeMass(mass);
    }
}
