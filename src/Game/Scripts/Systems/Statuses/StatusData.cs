namespace Systems.Statuses;

/// <summary>A status with its authored length in seconds.</summary>
public readonly record struct StatusData(StatusType Type, float Duration);
