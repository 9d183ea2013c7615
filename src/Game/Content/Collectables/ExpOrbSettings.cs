using Engine.Maths;

namespace Content.Collectables;

/// <summary>The experience orb (settings file "Collectables/ExpOrb"): its flight, trail, sound and one look per
/// experience size.</summary>
public sealed class ExpOrbSettings
{
    /// <summary>One look: the least experience it needs, the orb's colours and size, and its trail's colours.</summary>
    public sealed class Quality
    {
        public int ExpCountMin { get; set; }
        public Color Color { get; set; } = Color.White;
        public Color Shine { get; set; } = Color.White;
        public int Pixels { get; set; } = 10;
        public Gradient Trail { get; set; } = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
    }

    public float MoveSpeed { get; set; } = 12f;
    public float MaxFlightTime { get; set; } = 3f;
    public float PixelsPerUnit { get; set; } = 32f;
    public float TrailTime { get; set; } = 0.2f;
    public float TrailWidth { get; set; } = 0.18f;
    public int SortingOrder { get; set; } = -900000;
    public string PickupSound { get; set; } = "";
    public List<Quality> Qualities { get; set; } = new();
}
