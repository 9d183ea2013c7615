namespace Systems.Platform.Clients;

/// <summary>How a sign-in to the games service ended.</summary>
public enum SignInStatus
{
    /// <summary>The player is signed in.</summary>
    Success,

    /// <summary>The player turned the sign-in down.</summary>
    Canceled,

    /// <summary>The service failed.</summary>
    InternalError,
}
