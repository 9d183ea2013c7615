/*
 * Checks how property ids, property blocks, materials and palettes combine into the state a device
 * draws with. Values are set on a Material or a MaterialPropertyBlock, and Resolve merges the two
 * into a material state and a colour that the tests read back. The main texture test goes through
 * a drawn frame instead. RenderingWorld supplies the device, on which the palette texture is
 * looked up, as well as the textures and sprites.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : RenderingWorld
{
    [Fact]
    public void Property_ids_come_from_names_and_stay_the_same()
    {
        // A predefined id equals the one looked up by its name, so the name and id overloads reach
        // the same property. Names are case-sensitive.
        Assert.Equal(Shader.TintAmountId, Shader.PropertyToId("_TintAmount"));
        Assert.Equal(Shader.PropertyToId("_Custom"), Shader.PropertyToId("_Custom"));
        Assert.NotEqual(Shader.PropertyToId("_Custom"), Shader.PropertyToId("_custom"));
        Assert.Equal("_DissolveAmount", Shader.NameOf(Shader.DissolveAmountId));
    }

    [Fact]
    public void A_block_holds_one_value_of_one_kind_per_property()
    {
        var block = new MaterialPropertyBlock();
        var texture = SolidTexture();
        block.SetFloat("_Amount", 0.25f);
        block.SetColor(Shader.ColorId, Color.Red);
        block.SetTexture(Shader.MainTexId, texture);
        block.SetFloat("_Amount", 0.75f);      // overwrites
        block.SetFloat(Shader.ColorId, 2f);    // a new kind replaces the colour

        // Five sets leave three entries, because _Amount and the colour property were each written
        // twice.
        Assert.Equal(3, block.Count);
        Assert.Equal(0.75f, block.GetFloat(Shader.PropertyToId("_Amount")));
        Assert.False(block.TryGetColor(Shader.ColorId, out _));
        Assert.Equal(2f, block.GetFloat(Shader.ColorId));
        Assert.Same(texture, block.GetTexture(Shader.MainTexId));
        // The property was never set, so the caller's own default of −1 comes back.
        Assert.Equal(-1f, block.GetFloat(Shader.PropertyToId("_Missing"), -1f));

        block.Clear();
        Assert.True(block.IsEmpty);
        Assert.False(block.HasProperty(Shader.MainTexId));
    }

    [Fact]
    public void Renderers_keep_a_copy_so_one_shared_block_can_be_filled_applied_and_cleared()
    {
        var shared = new MaterialPropertyBlock();
        var a = MakeSprite(SolidTexture(), Vector2.Zero);
        var b = MakeSprite(SolidTexture(), Vector2.Zero);
        a.Material = b.Material = Material.CreateTint(Color.Red);

        shared.SetFloat(Shader.TintAmountId, 0.3f);
        a.SetPropertyBlock(shared);
        // If a held the shared block itself, this clear and the refill below would change the 0.3
        // just applied to it.
        shared.Clear();
        shared.SetFloat(Shader.TintAmountId, 0.9f);
        b.SetPropertyBlock(shared);
        shared.Clear();

        var read = new MaterialPropertyBlock();
        a.GetPropertyBlock(read);
        Assert.Equal(0.3f, read.GetFloat(Shader.TintAmountId));
        // The block still holds 0.3 from a; reading b must replace that content, not add to it.
        b.GetPropertyBlock(read);
        Assert.Equal(0.9f, read.GetFloat(Shader.TintAmountId));

        a.SetPropertyBlock(null);
        Assert.False(a.HasPropertyBlock);
        // The block holds 0.9 at this point, so a renderer without a block has to empty the one it
        // is given.
        a.GetPropertyBlock(read);
        Assert.True(read.IsEmpty);
    }

    [Fact]
    public void Block_values_win_over_material_values_and_tint_amounts_are_clamped()
    {
        var material = Material.CreateTint(Color.Blue);
        material.SetFloat(Shader.TintAmountId, 0.4f);
        var block = new MaterialPropertyBlock();

        // With no block the material's own 0.4 is used. The block's 3 then wins over it and is
        // clamped to 1, while the block's colour comes out through the out parameter with its
        // alpha of 0.5 intact.
        var plain = material.Resolve(null, out _);
        block.SetFloat(Shader.TintAmountId, 3f);
        block.SetColor(Shader.ColorId, new Color(1f, 0f, 0f, 0.5f));
        var overridden = material.Resolve(block, out var color);

        Assert.Equal((MaterialKind.Tint, 0.4f, new Rgba(0, 0, 255)), (plain.Kind, plain.TintAmount, plain.TintColor));
        Assert.Equal(1f, overridden.TintAmount);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), color);
    }

    [Fact]
    public void Each_material_kind_hands_its_values_to_the_device()
    {
        var palette = new Palette(new[] { (Color.Red, Color.Green), (Color.Blue, Color.White) });
        var dissolve = Material.CreateDissolve(Color.Yellow);
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shader.DissolveAmountId, 0.6f);

        // The amount comes from the block and the edge colour from the material, so one state
        // draws on both sources.
        var d = dissolve.Resolve(block, out _);
        var swap = Material.CreateColorSwap(palette).Resolve(null, out _);
        var noPalette = new Material(MaterialKind.ColorSwap).Resolve(null, out _);

        Assert.Equal((MaterialKind.Dissolve, 0.6f), (d.Kind, d.DissolveAmount));
        Assert.Equal(Material.ToRgba(Color.Yellow), d.EdgeColor);
        // Neither value was set here, so the defaults must already be usable, that is above zero.
        Assert.True(d.EdgeWidth > 0f && d.NoiseScale > 0f);
        // Two colour pairs give a palette size of 2 and a 2 × 2 texture, which the device must
        // know by the handle in the state.
        Assert.Equal((MaterialKind.ColorSwap, palette.Texture.Handle, 2), (swap.Kind, swap.Palette, swap.PaletteSize));
        Assert.True(Device.TryGetTextureSize(swap.Palette, out int w, out int h));
        Assert.Equal((2, 2), (w, h));
        Assert.Equal(MaterialState.Default, noPalette); // nothing to swap with: drawn plainly
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]          // a source colour is replaced
    [InlineData(0.97f, 0.02f, 0.03f, 0f, 1f, 0f)] // within the tolerance
    [InlineData(0.94f, 0f, 0f, 0.94f, 0f, 0f)]    // just outside it: kept
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void A_palette_maps_source_colours_within_its_tolerance(float r, float g, float b, float er, float eg, float eb)
    {
        var palette = new Palette(new[] { (Color.Red, Color.Green) }, tolerance: 0.05f);

        // The second case is at most 0.03 off red in a channel, about 0.047 as a distance, and so
        // within 0.05; 0.94 is 0.06 off and stays. Alpha takes no part in the match and passes
        // through as 0.5.
        var mapped = palette.Map(new Color(r, g, b, 0.5f));

        Assert.Equal(new Color(er, eg, eb, 0.5f), mapped);
    }

    [Fact]
    public void The_main_texture_property_replaces_the_sprite_texture()
    {
        var other = SolidTexture();
        var r = MakeSprite(SolidTexture(), Vector2.Zero);
        var block = new MaterialPropertyBlock();
        block.SetTexture(Shader.MainTexId, other);
        r.SetPropertyBlock(block);

        DrawFrame();

        // The sprite has a different texture of its own, so this handle can only have come from
        // the block.
        Assert.Equal(other.Handle, Device.LastTexture);
    }
}
