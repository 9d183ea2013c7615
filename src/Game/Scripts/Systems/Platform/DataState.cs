namespace Systems.Platform;

/// <summary>What a read of one copy of the profile found.</summary>
public enum DataState
{
    /// <summary>A profile was read.</summary>
    Exist = 0,

    /// <summary>There is no copy.</summary>
    NotExist = 1,

    /// <summary>The copy cannot be read as a profile.</summary>
    Broken = 2,
}
