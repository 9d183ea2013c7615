using Engine.Tasks;
using Engine.Time;
using Engine.UI;

namespace Extensions;

/// <summary>Delays on scaled time and the animated text mask.</summary>
public static class AsyncExtensions
{
    /// <summary>Completes after <paramref name="seconds"/> of scaled game time, checked on the update stage.</summary>
    public static async Task DelaySecondsAsync(float seconds, CancellationToken token)
    {
        await Wait.Seconds(seconds, token, FrameStage.Update);
    }

    /// <summary>Reveals the label's current text over <paramref name="duration"/> seconds of real time: it starts all
    /// covered by <paramref name="mask"/>, the cover shrinks from the end toward the start, and it ends on the text
    /// itself.</summary>
    public static async Task AnimateMaskAsync(Label? textComponent, string? mask, float duration, CancellationToken token)
    {
        if (textComponent is null)
            return;
        string text = textComponent.Text;
        double start = GameTime.UnscaledTime;
        while (GameTime.UnscaledTime - start < duration)
        {
            float progress = (float)((GameTime.UnscaledTime - start) / duration);
            textComponent.Text = ApplyMask(text, mask, 1f - progress);
            await Wait.NextFrame(FrameStage.Update, token);
        }
        textComponent.Text = text;
    }

    /// <summary><paramref name="text"/> with its first characters (the share <paramref name="progress"/> of its length,
    /// rounded down) replaced by the mask's characters at the same index, or by spaces where the mask is shorter.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
    public static string? ApplyMask(string? text, string? mask, float progress)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        int covered = (int)MathF.Floor(Math.Clamp(progress, 0f, 1f) * text.Length);
        if (covered <= 0)
            return text;
        return string.Create(text.Length, (text, mask, covered), static (span, state) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                if (i < state.covered)
                    span[i] = state.mask is not null && i < state.mask.Length ? state.mask[i] : ' ';
                else
                    span[i] = state.text[i];
            }
        });
    }
}
