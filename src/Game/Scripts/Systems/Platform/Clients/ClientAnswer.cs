using Engine.Diagnostics;
using Engine.Tasks;

namespace Systems.Platform.Clients;

/// <summary>Time limits on what the outside clients (the games service, the ad networks, the web portal) promise to
/// answer: a caller never waits on a client longer than its limit, and an answer that comes after the limit is dropped.
/// The limits run on real time, so a stopped game does not stretch them.</summary>
public static class ClientAnswer
{
    /// <summary>Wraps <paramref name="onAnswer"/> so it runs once: with the client's answer when that comes within
    /// <paramref name="limitSeconds"/>, else with <paramref name="timeoutValue"/> after the limit, logging
    /// <paramref name="timeoutMessage"/> as a warning. Later answers are ignored.</summary>
    public static Action<T> Within<T>(float limitSeconds, T timeoutValue, string timeoutMessage, Action<T> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        bool answered = false;
        void Answer(T value)
        {
            if (answered)
                return;
            answered = true;
            onAnswer(value);
        }
        TimeoutAsync(limitSeconds, () => !answered, () =>
        {
            Log.Warning(timeoutMessage);
            Answer(timeoutValue);
        }).Forget();
        return Answer;
    }

    /// <summary>After <paramref name="limitSeconds"/> of real time, runs <paramref name="onTimeout"/> when
    /// <paramref name="stillWaiting"/> holds (the client has not reported the end of what it was asked to do).</summary>
    public static void Watch(float limitSeconds, Func<bool> stillWaiting, Action onTimeout) =>
        TimeoutAsync(limitSeconds, stillWaiting, onTimeout).Forget();

    /// <summary>Waits, checking once per frame, until <paramref name="answered"/> holds or
    /// <paramref name="limitSeconds"/> of real time have passed; true when it was answered.</summary>
    public static async Task<bool> UntilAsync(Func<bool> answered, float limitSeconds, CancellationToken token)
    {
        double deadline = Engine.Time.GameTime.RealtimeSinceStartup + limitSeconds;
        await Wait.Until(() => answered() || Engine.Time.GameTime.RealtimeSinceStartup >= deadline, token);
        return answered();
    }

    private static async Task TimeoutAsync(float limitSeconds, Func<bool> stillWaiting, Action onTimeout)
    {
        await Wait.RealSeconds(limitSeconds, Engine.Application.ExitToken);
        if (stillWaiting())
            onTimeout();
    }
}
