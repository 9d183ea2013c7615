/*
 * Checks how layer names map to layer numbers and mask bits, whether defined in code or loaded
 * from JSON. PhysicsLayers holds the table and LayerMask reads it, so the tests change it through
 * one and look through the other. A load that fails must log one error and leave the earlier names
 * usable.
 */
using Engine.Diagnostics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class LayerTests : PhysicsFixture
{
    [Fact]
    public void Names_defined_in_code_make_masks()
    {
        PhysicsLayers.Define(8, "Enemies");
        PhysicsLayers.Define(9, "Player");

        // Each layer number is a bit position: 8 and 9 give 256 + 512 = 768, and Default on layer
        // 0 gives 1.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Enemies", "Player").Value);
        Assert.Equal(1, LayerMask.GetMask("Default").Value);
        Assert.Equal(9, LayerMask.NameToLayer("Player"));
        Assert.Equal("Enemies", LayerMask.LayerToName(8));
        Assert.Equal("", LayerMask.LayerToName(31));
        Assert.Equal(-1, LayerMask.NameToLayer("Nobody"));
        // An unknown name throws here, while NameToLayer answers -1 for it.
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Nobody"));
        // Player already belongs to layer 9, and a name may stand for one layer only.
        Assert.Throws<ArgumentException>(() => PhysicsLayers.Define(10, "Player"));
    }

    [Fact]
    public void A_settings_file_replaces_the_table()
    {
        PhysicsLayers.Define(4, "Old");

        Assert.True(PhysicsLayers.LoadJson("""{ "Layers": { "8": "Enemies", "31": "Tiles" } }"""));

        Assert.Equal(8, LayerMask.NameToLayer("Enemies"));
        Assert.Equal(31, LayerMask.NameToLayer("Tiles"));
        // Default stays on layer 0 although the file does not list it; Old, defined in code, is
        // gone.
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("Old"));
    }

    /// <summary>
    /// Each row breaks one rule: valid JSON, a number up to 31, a numeric key, a text name, unique
    /// names, and a Layers entry.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "Layers": { "32": "Out" } }""")]
    [InlineData("""{ "Layers": { "x": "NaN" } }""")]
    [InlineData("""{ "Layers": { "3": 5 } }""")]
    [InlineData("""{ "Layers": { "3": "Twice", "4": "Twice" } }""")]
    [InlineData("""{ "Names": {} }""")]
    public void A_broken_settings_file_is_reported_and_changes_nothing(string json)
    {
        PhysicsLayers.Define(8, "Enemies");

        // The capture must begin before the load, or the error would not be collected.
        using var log = Log.Capture();

        Assert.False(PhysicsLayers.LoadJson(json, "layers.json"));

        Assert.Contains("layers.json", Assert.Single(log.TextsAt(LogLevel.Error)));
        Assert.Equal(8, LayerMask.NameToLayer("Enemies"));
    }

    [Fact]
    public void A_missing_settings_file_is_reported_and_changes_nothing()
    {
        PhysicsLayers.Define(8, "Enemies");
        using var log = Log.Capture();
        Assert.False(PhysicsLayers.LoadFile(Path.Combine(Path.GetTempPath(), "no-such-dir-xyz", "layers.json")));
        Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.Equal(8, LayerMask.NameToLayer("Enemies"));
    }
}
