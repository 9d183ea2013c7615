/*
 * Checks the order in which renderers reach the device: sorting layer, then order in the layer,
 * then position along SortAxis, then enabling order, with sorting groups treated as one unit. A
 * recording device takes the place of the normal one and keeps each submission. Tests that compare
 * names give each sprite its own texture, so that no two sprites merge and a submission's texture
 * id leads back to a name. Layers and the sort axis are global state that a new host resets.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests : RenderingWorld
{
    private readonly RecordingDevice _recorder = new();

    /// <summary>
    /// Runs after the base constructor, so the recorder is the device in use when the tests create
    /// their textures.
    /// </summary>
    public DrawOrderTests() => Graphics.Device = _recorder;

    // Each case: sprites as "name layer order y", in enabling order; the sort axis; the expected drawing order.
    public static TheoryData<string[], float, string> Cases => new()
    {
        { new[] { "a Top 0 0", "b Default 5 0" }, 0f, "b a" },            // layer beats order
        { new[] { "a Default 3 0", "b Default -2 0" }, 0f, "b a" },       // order within a layer
        { new[] { "a Default 0 -1", "b Default 0 2" }, 1f, "b a" },       // higher up is drawn first (behind)
        { new[] { "a Default 1 -1", "b Default 0 2" }, 1f, "b a" },       // order beats the position rule
        { new[] { "a Default 0 -1", "b Default 0 2" }, 0f, "a b" },       // no rule: enabling order
        { new[] { "c Default 0 1", "a Default 0 1", "b Default 0 1" }, 1f, "c a b" }, // equal keys keep enabling order
        { new[] { "x Top -9 0", "y Default 9 3", "z Default 9 -3", "w Top -9 1" }, 1f, "y z w x" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Renderers_draw_by_layer_then_order_then_position_then_enabling_order(string[] sprites, float axisY, string expected)
    {
        SortingLayers.Add("Top");
        // An axisY of 0 makes the axis zero, which switches the position rule off; with 1, a
        // larger y is drawn earlier.
        RenderSystem.SortAxis = new Vector2(0f, axisY);
        var names = new Dictionary<int, string>();
        foreach (string entry in sprites)
        {
            var parts = entry.Split(' ');
            var texture = SolidTexture();
            var r = MakeSprite(texture, new Vector2(0f, float.Parse(parts[3])), parts[0]);
            r.SortingLayerName = parts[1];
            r.SortingOrder = int.Parse(parts[2]);
            // The texture id is the only link from a recorded submission back to the sprite's
            // name.
            names[texture.Handle.Id] = parts[0];
        }

        DrawFrame();

        Assert.Equal(expected, string.Join(' ', _recorder.Submissions.Select(s => names[s.Texture.Id])));
    }

    [Fact]
    public void Re_enabling_a_renderer_moves_it_behind_its_equals_in_enabling_order()
    {
        var ta = SolidTexture();
        var tb = SolidTexture();
        var a = MakeSprite(ta, Vector2.Zero, "a");
        MakeSprite(tb, Vector2.Zero, "b");
        // Switching off and on puts a at the end of the enabling order, so it is submitted after b
        // and covers it.
        a.Enabled = false;
        a.Enabled = true;

        DrawFrame();

        Assert.Equal(new[] { tb.Handle, ta.Handle }, _recorder.Submissions.Select(s => s.Texture));
    }

    [Fact]
    public void A_sorting_group_draws_its_renderers_together_at_its_place_and_in_their_own_order_inside()
    {
        RenderSystem.SortAxis = Vector2.UnitY;
        var names = new Dictionary<int, string>();
        SpriteRenderer Sprite(string name, Vector2 at, int order)
        {
            var texture = SolidTexture();
            names[texture.Handle.Id] = name;
            var sprite = MakeSprite(texture, at, name);
            sprite.SortingOrder = order;
            return sprite;
        }
        // A character lower on the screen than the crate: drawn after it, its gun over its body whatever their orders.
        var crate = Sprite("crate", new Vector2(0f, 1f), 0);
        var body = Sprite("body", new Vector2(0f, 0f), 5);
        // Its y of 3 would put the gun before the crate if it were sorted alone; the group makes
        // it follow the body's place at y 0.
        var gun = Sprite("gun", new Vector2(0f, 3f), 9);
        gun.Transform.SetParent(body.Transform);
        var group = body.GameObject.AddComponent<SortingGroup>();
        Sprite("tree", new Vector2(0f, -1f), 0);

        DrawFrame();
        // The group sorts among the others by its own order, not by the 5 and 9 inside it, so the
        // places are y 1, 0 and -1. Inside, the body's 5 comes before the gun's 9.
        Assert.Equal("crate body gun tree", string.Join(' ', _recorder.Submissions.Select(s => names[s.Texture.Id])));

        // The recorder gathers submissions across frames, so it is emptied before each frame that
        // is compared.
        _recorder.Submissions.Clear();
        // Order -1 now puts the group first, before position is looked at; the crate at y -5 falls
        // behind the tree at y -1.
        group.SortingOrder = -1;
        crate.Transform.Position = new Vector3(0f, -5f, 0f);
        DrawFrame();
        Assert.Equal("body gun tree crate", string.Join(' ', _recorder.Submissions.Select(s => names[s.Texture.Id])));

        _recorder.Submissions.Clear();
        // Without the group each sprite counts by its own order: tree and crate at 0, body at 5,
        // gun at 9.
        group.Enabled = false;
        DrawFrame();
        Assert.Equal("tree crate body gun", string.Join(' ', _recorder.Submissions.Select(s => names[s.Texture.Id])));

        // A group destroyed and another added in its place gathers the character again.
        group.DestroySelf();
        // Draws one frame with no group, so that the new one is picked up from an ungrouped state.
        DrawFrame();
        body.GameObject.AddComponent<SortingGroup>();
        _recorder.Submissions.Clear();
        DrawFrame();
        // The same text as after order -1, but for another reason: the new group has its default
        // order and leads by position, y 0 before -1 and -5.
        Assert.Equal("body gun tree crate", string.Join(' ', _recorder.Submissions.Select(s => names[s.Texture.Id])));
    }

    [Fact]
    public void Unknown_sorting_layers_are_refused()
    {
        var r = MakeSprite(SolidTexture(), Vector2.Zero);
        Assert.Throws<ArgumentException>(() => r.SortingLayerName = "Nowhere");
        Assert.Throws<ArgumentOutOfRangeException>(() => r.SortingLayerId = 7);
        // Both refused assignments must leave the renderer on the default layer.
        Assert.Equal(SortingLayers.DefaultName, r.SortingLayerName);
    }

    [Fact]
    public void Sorting_layers_and_the_position_rule_reset_with_the_engine()
    {
        SortingLayers.Add("Top");
        RenderSystem.SortAxis = Vector2.UnitY;
        // Creating a host resets the engine's global state, so the checks belong inside the block.
        using (new HeadlessHost())
        {
            Assert.Equal(-1, SortingLayers.IdOf("Top"));
            Assert.Equal(Vector2.Zero, RenderSystem.SortAxis);
        }
    }
}
