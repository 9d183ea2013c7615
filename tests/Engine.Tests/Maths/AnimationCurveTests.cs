/*
 * Checks curve evaluation between keys, at keys and outside them, and loading and saving curves as
 * JSON. Between two keys the value follows a cubic Hermite segment built from the key values and
 * their tangents; outside the keys PreWrap and PostWrap decide which time is read. Expected values
 * are worked out by hand, with a tolerance where rounding can creep in and exact equality where a
 * key's own value must come back.
 */
using System.Text.Json;
using Engine.Maths;

namespace Engine.Tests.Maths;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    public void Linear_factory_is_a_straight_line(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(time), 5);

    /// <summary>
    /// The quarter point separates this curve from a straight line: 3 * 0.0625 - 2 * 0.015625 =
    /// 0.15625, where a line would give 0.25. The middle is 0.5 for both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)] // Hermite with flat ends: 3s² - 2s³
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void EaseInOut_factory_is_flat_at_both_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Constant_factory_holds_its_value_everywhere()
    {
        // Times before, inside and after the key range are all tried, as each takes a different
        // route through evaluation.
        AnimationCurve curve = AnimationCurve.Constant(0f, 1f, 7f);
        Assert.Equal(7f, curve.Evaluate(-1f));
        Assert.Equal(7f, curve.Evaluate(0.5f));
        Assert.Equal(7f, curve.Evaluate(3f));
    }

    [Theory]
    [InlineData(1f, 0.125f)]  // one-unit segment: the out tangent adds s - 2s² + s³ at s = 0.5
    [InlineData(2f, 0.25f)]   // a longer segment scales the tangent's pull by its duration
    public void Tangents_are_slopes_per_time_unit(float duration, float expectedAtMiddle)
    {
        // Both values are 0, so only the first key's out tangent lifts the curve. At s = 0.5 its
        // weight is 0.5 - 0.5 + 0.125 = 0.125, times a duration of 1 or 2.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(duration, 0f));
        Assert.Equal(expectedAtMiddle, curve.Evaluate(duration / 2f), 5);
    }

    [Fact]
    public void Keys_are_hit_exactly_and_sorted_whatever_the_input_order()
    {
        // The keys are given out of order because evaluation relies on ascending times. The
        // comparisons are exact: at a key, its own value must come back without rounding.
        var curve = new AnimationCurve(new Keyframe(3f, -1f), new Keyframe(0f, 0f), new Keyframe(1f, 5f));
        Assert.Equal([0f, 1f, 3f], curve.Keys.Select(k => k.Time));
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(-1f, curve.Evaluate(3f));

        // AddKey has to insert in time order as well; appended at the end, the key at 2 would
        // follow the one at 3.
        curve.AddKey(new Keyframe(2f, 9f));
        Assert.Equal(9f, curve.Evaluate(2f));
        Assert.Equal([0f, 1f, 2f, 3f], curve.Keys.Select(k => k.Time));
    }

    [Fact]
    public void Infinite_tangent_makes_a_step()
    {
        // An infinite slope would turn the Hermite sum into infinity or NaN, so it has to be
        // handled apart: the left value holds up to the next key and switches exactly on it.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(3f, curve.Evaluate(1f));
    }

    [Fact]
    public void Empty_and_single_key_curves_are_flat()
    {
        // With no keys the result is 0; with a single key its value holds at any distance, here 12
        // time units before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f)).Evaluate(-10f));
    }

    // The line from (0, 0) to (2, 4), so every wrapped time t reads 2t.
    [Theory]
    [InlineData(CurveWrapMode.Clamp, -1f, 0f)]
    [InlineData(CurveWrapMode.Clamp, 9f, 4f)]
    [InlineData(CurveWrapMode.Loop, -0.5f, 3f)]
    [InlineData(CurveWrapMode.Loop, 3f, 2f)]
    [InlineData(CurveWrapMode.Loop, 5f, 2f)]
    [InlineData(CurveWrapMode.PingPong, -0.5f, 1f)]
    [InlineData(CurveWrapMode.PingPong, 3f, 2f)]
    [InlineData(CurveWrapMode.PingPong, 3.5f, 1f)]
    [InlineData(CurveWrapMode.PingPong, 4.5f, 1f)]
    public void Wrap_modes_apply_outside_the_keys(CurveWrapMode mode, float time, float expected)
    {
        // Loop takes -0.5 to 1.5, which reads 3, and 5 to 1, which reads 2. PingPong mirrors
        // instead: -0.5 becomes 0.5, and 3.5 runs back from 2 to 0.5, so both read 1.
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        curve.PreWrap = mode;
        curve.PostWrap = mode;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Pre_and_post_wrap_are_independent()
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        curve.PostWrap = CurveWrapMode.Loop;
        // PreWrap was left at its default, Clamp, so times before the start hold the first value.
        // After the end, 2.5 loops to 0.5 and reads 1.
        Assert.Equal(0f, curve.Evaluate(-0.5f));
        Assert.Equal(1f, curve.Evaluate(2.5f), 4);
    }

    [Fact]
    public void Json_loads_keys_tangents_and_wrap_modes()
    {
        const string json = """
            {"keys":[{"time":0,"value":0,"inTangent":0,"outTangent":1},{"time":1,"value":0}],
             "preWrap":"Loop","postWrap":"PingPong"}
            """;
        AnimationCurve curve = AnimationCurve.FromJson(json);
        Assert.Equal(new Keyframe(0f, 0f, 0f, 1f), curve.Keys[0]);
        // The second key in the JSON has no tangents, and they load as 0.
        Assert.Equal(new Keyframe(1f, 0f, 0f, 0f), curve.Keys[1]);
        Assert.Equal(CurveWrapMode.Loop, curve.PreWrap);
        Assert.Equal(CurveWrapMode.PingPong, curve.PostWrap);
        // This is the one-unit tangent curve from above, so 0.125 shows that the loaded out
        // tangent is really used.
        Assert.Equal(0.125f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Json_round_trips_and_defaults_missing_parts()
    {
        // The infinite tangent is the hard part of the round trip, as standard JSON has no number
        // for infinity.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f, -2f, 0.5f))
        {
            PostWrap = CurveWrapMode.Loop,
        };
        AnimationCurve copy = AnimationCurve.FromJson(curve.ToJson());
        Assert.Equal(curve.Keys, copy.Keys);
        Assert.Equal(CurveWrapMode.Clamp, copy.PreWrap);
        Assert.Equal(CurveWrapMode.Loop, copy.PostWrap);

        AnimationCurve bare = AnimationCurve.FromJson("{}");
        Assert.Empty(bare.Keys);
        Assert.Equal(CurveWrapMode.Clamp, bare.PostWrap);
    }

    /// <summary>
    /// The rows cover a wrong value type, an unknown wrap mode, a null key and a root that is null
    /// or an array. A plain deserialize returns null for the text null, so FromJson must turn that
    /// into a JsonException itself.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":[{"time":"soon"}]}""")]
    [InlineData("""{"keys":[],"preWrap":"Bounce"}""")]
    [InlineData("""{"keys":[null]}""")]
    [InlineData("null")]
    [InlineData("[]")]
    public void Json_rejects_broken_curves(string json) =>
        Assert.ThrowsAny<JsonException>(() => AnimationCurve.FromJson(json));
}
