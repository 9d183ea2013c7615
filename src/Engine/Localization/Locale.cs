namespace Engine.Localization;

/// <summary>A language the game can show: its code ("en", "ru") and its display name ("English").</summary>
public sealed record Locale(string Code, string Name);
