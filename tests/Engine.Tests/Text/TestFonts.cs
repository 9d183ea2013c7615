using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>The DejaVu Sans file the TrueType tests use, loaded once.</summary>
internal static class TestFonts
{
    public const string DejaVuPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public const string MissingReason = "DejaVu Sans is not installed at " + DejaVuPath + " (Debian: fonts-dejavu-core)";

    private static TrueTypeFont? _dejaVu;

    public static bool HasDejaVu => File.Exists(DejaVuPath);

    public static TrueTypeFont DejaVu => _dejaVu ??= TrueTypeFont.FromBytes(File.ReadAllBytes(DejaVuPath), "DejaVuSans");
}

/// <summary>A fact that needs DejaVu Sans and is skipped, with the reason shown, when it is missing.</summary>
internal sealed class DejaVuFactAttribute : FactAttribute
{
    public DejaVuFactAttribute()
    {
        if (!TestFonts.HasDejaVu)
        {
            Skip = TestFonts.MissingReason;
        }
    }
}

/// <summary>A theory that needs DejaVu Sans and is skipped, with the reason shown, when it is missing.</summary>
internal sealed class DejaVuTheoryAttribute : TheoryAttribute
{
    public DejaVuTheoryAttribute()
    {
        if (!TestFonts.HasDejaVu)
        {
            Skip = TestFonts.MissingReason;
        }
    }
}
