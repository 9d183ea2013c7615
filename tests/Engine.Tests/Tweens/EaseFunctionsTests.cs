/*
 * Checks the easing curves as plain functions of time, with no host or frames. One data source
 * feeds the whole enum to the end-point test, while hand-picked rows pin single values. Two
 * further tests tie the curves together: an out ease must mirror its in ease, and an in-out ease
 * must replay its in ease at half size. The last test makes sure that overshoot survives, since
 * clamping the output would still pass the end-point checks.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class EaseFunctionsTests
{
    public static TheoryData<Ease> AllEases()
    {
        // The list is read from the enum at run time, so a newly added ease is covered without an
        // edit here.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        // These comparisons have no tolerance, so a formula that ends at 0.99999 fails. Times
        // outside 0..1 must give the same exact end values.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
        // Between the ends only finiteness is required, because some eases rightly leave the 0..1
        // range on the way.
        for (float t = 0.05f; t < 1f; t += 0.05f) Assert.True(float.IsFinite(EaseFunctions.Evaluate(ease, t)), $"{ease} at {t}");
    }

    /// <summary>
    /// Worked rows: InCirc at 0.6 is 1 - sqrt(1 - 0.36) = 0.2, and InExpo at 0.5 is 2 to the power
    /// -5 = 0.03125. InBack is below zero because it first pulls backwards.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_take_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void An_out_ease_is_its_in_ease_turned_around(Ease inEase, Ease outEase)
    {
        // For example, InQuad at 0.25 is 0.0625, and OutQuad at 0.75 is 0.9375, which is 1 -
        // 0.0625.
        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.Equal(EaseFunctions.Evaluate(inEase, t), 1f - EaseFunctions.Evaluate(outEase, 1f - t), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.InOutSine, Ease.InSine)]
    [InlineData(Ease.InOutQuad, Ease.InQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic)]
    [InlineData(Ease.InOutQuart, Ease.InQuart)]
    [InlineData(Ease.InOutQuint, Ease.InQuint)]
    [InlineData(Ease.InOutExpo, Ease.InExpo)]
    [InlineData(Ease.InOutCirc, Ease.InCirc)]
    [InlineData(Ease.InOutBounce, Ease.InBounce)]
    [InlineData(Ease.InOutBack, null)]
    [InlineData(Ease.InOutElastic, null)]
    public void An_in_out_ease_passes_the_middle_at_half_time_and_plays_its_in_ease_on_the_first_half(Ease inOut, Ease? inEase)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(inOut, 0.5f), 5);
        // Rows with null stop here: back and elastic are only held to the midpoint, not to a
        // halved in ease.
        if (inEase is not { } half) return;
        // InOutQuad at 0.25 must equal InQuad at 0.5 halved: 0.25 / 2 = 0.125.
        for (float t = 0.05f; t < 0.5f; t += 0.05f)
            Assert.Equal(EaseFunctions.Evaluate(half, 2f * t) / 2f, EaseFunctions.Evaluate(inOut, t), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.05f)]
    [InlineData(Ease.OutElastic, 1.05f)]
    public void Overshooting_eases_go_past_the_end(Ease ease, float atLeast)
    {
        float max = 0f;
        for (float t = 0.01f; t < 1f; t += 0.01f) max = MathF.Max(max, EaseFunctions.Evaluate(ease, t));
        Assert.True(max >= atLeast, $"{ease} peaks at {max}");
    }
}
