namespace EntryPoints;

/// <summary>The build's store platform.</summary>
public enum PlatformType
{
    /// <summary>The test platform with mock services.</summary>
    Mock = 0,

    /// <summary>The web game portal.</summary>
    Yandex = 1,

    /// <summary>Google Play.</summary>
    Google = 2,

    /// <summary>RuStore.</summary>
    RuStore = 3,
}
