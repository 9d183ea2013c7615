using Engine.Objects;

namespace Systems.Statuses;

/// <summary>The object shown while one status runs (the flames of <see cref="StatusType.Fire"/>, the roots of
/// <see cref="StatusType.Root"/>).</summary>
public readonly record struct StatusEffectData(StatusType StatusType, GameObject? EffectObject);
