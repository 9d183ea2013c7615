/*
 * Checks gradients, which hold colour keys and alpha keys as two separate lists and evaluate each
 * on its own before joining them into one colour. The tests cover both modes, absent or unsorted
 * keys, and JSON. Most share one sample whose colour and alpha keys sit at different times, so
 * mixing up the two lists would show.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public class GradientTests
{
    /// <summary>
    /// Colour runs from 0.2 to 0.8 while alpha runs over the full 0 to 1.
    /// </summary>
    private static Gradient RedToBlueFading(GradientMode mode = GradientMode.Blend) => new(
        [new GradientColorKey(0.2f, Color.Red), new GradientColorKey(0.8f, Color.Blue)],
        [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0f)],
        mode);

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]      // before the first colour key: its colour holds
    [InlineData(0.2f, 1f, 0f, 0.8f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.8f, 0f, 1f, 0.2f)]
    [InlineData(1f, 0f, 1f, 0f)]      // after the last: its colour holds
    public void Blend_interpolates_colour_and_alpha_separately(float time, float red, float blue, float alpha)
    {
        // At 0.5 the colour is (0.5 - 0.2) / 0.6 = half way; at 0.2 it is still pure red although
        // alpha has already dropped to 0.8.
        Color color = RedToBlueFading().Evaluate(time);
        Assert.Equal(red, color.R, 5);
        Assert.Equal(0f, color.G, 5);
        Assert.Equal(blue, color.B, 5);
        Assert.Equal(alpha, color.A, 5);
    }

    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.79f, 1f, 1f)]
    [InlineData(0.8f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    public void Fixed_holds_each_key_until_the_next(float time, float red, float alpha)
    {
        // A key takes over exactly at its time: 0.79 is still red and 0.8 is blue. Alpha has no
        // key between 0 and 1, so it stays 1 until the very end.
        Color color = RedToBlueFading(GradientMode.Fixed).Evaluate(time);
        Assert.Equal(red, color.R);
        Assert.Equal(alpha, color.A);
    }

    [Fact]
    public void Missing_keys_mean_white_and_opaque_and_keys_get_sorted()
    {
        Assert.Equal(Color.White, new Gradient(null, null).Evaluate(0.3f));
        // The keys are given in reverse and the alpha list is empty. Sorted, 0.25 lies a quarter
        // of the way from white to black, giving 0.75 with alpha 1.
        var gradient = new Gradient([new GradientColorKey(1f, Color.Black), new GradientColorKey(0f, Color.White)], []);
        Assert.Equal(Color.White, gradient.Evaluate(0f));
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f), gradient.Evaluate(0.25f));
    }

    [Fact]
    public void Between_keeps_both_alphas()
    {
        // Alpha goes from 0 to 1 alongside the colour, so the middle is half grey and half opaque.
        Color middle = Gradient.Between(Color.White.WithAlpha(0f), Color.Black).Evaluate(0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), middle);
    }

    [Fact]
    public void Json_loads_hex_colour_keys_alpha_keys_and_mode_and_round_trips()
    {
        const string json = """
            {"colorKeys":[{"time":0.8,"color":"#0000FF"},{"time":0.2,"color":"#ff0000"}],
             "alphaKeys":[{"time":0,"alpha":1},{"time":1,"alpha":0}],
             "mode":"Blend"}
            """;
        // The colour keys are stored late one first, so matching the sample requires sorting after
        // loading.
        Gradient gradient = Gradient.FromJson(json);
        Assert.Equal(RedToBlueFading().Evaluate(0.5f), gradient.Evaluate(0.5f));

        Gradient copy = Gradient.FromJson(gradient.ToJson());
        Assert.Equal(gradient.ColorKeys, copy.ColorKeys);
        Assert.Equal(gradient.AlphaKeys, copy.AlphaKeys);
        // The mode name is read without regard to case.
        Assert.Equal(GradientMode.Fixed, Gradient.FromJson("""{"mode":"fixed"}""").Mode);
    }
}
