using Systems.Ads;

namespace Game.Tests.Support;

/// <summary>Stands in for the message popup the ad services open: records each message and lets the test press its
/// buttons. Make it in the test's constructor body: the host's start clears what was registered before.</summary>
public sealed class MessagePopups
{
    public MessagePopups() => AdsPopup.Register((accept, decline, acceptText, _, title, _) => Shown.Add((title, acceptText, accept, decline)));

    public List<(string Title, string AcceptText, Action? Accept, Action? Decline)> Shown { get; } = new();

    /// <summary>Presses "OK" on every message shown since the last call; how many there were.</summary>
    public int PressOk(ref int handled)
    {
        int pressed = 0;
        for (; handled < Shown.Count; handled++)
        {
            Shown[handled].Accept?.Invoke();
            pressed++;
        }
        return pressed;
    }
}
