namespace Engine.Art;

/// <summary>The icons <see cref="Icons"/> can draw.</summary>
public enum IconKind
{
    /// <summary>A round coin with a rim and a shine.</summary>
    Coin,
    /// <summary>A heart (lives, health).</summary>
    Heart,
    /// <summary>A five-pointed star.</summary>
    Star,
    /// <summary>A padlock (locked items).</summary>
    Lock,
    /// <summary>A gear (settings).</summary>
    Gear,
    /// <summary>A triangle pointing right (play, resume).</summary>
    Play,
    /// <summary>Two upright bars (pause).</summary>
    Pause,
    /// <summary>A diagonal cross (close, no).</summary>
    Cross,
    /// <summary>A tick (yes, done).</summary>
    Check,
    /// <summary>An arrow pointing right.</summary>
    Arrow,
    /// <summary>A skull (death, danger).</summary>
    Skull,
    /// <summary>A sword pointing up and right (weapons, attack).</summary>
    Sword,
    /// <summary>A bullet standing on its casing (damage, ammunition).</summary>
    Bullet,
    /// <summary>A flame with a bright core (fire).</summary>
    Flame,
    /// <summary>A horseshoe magnet with light tips (pulling things in).</summary>
    Magnet,
    /// <summary>A boot seen from the side (speed, movement).</summary>
    Boot,
    /// <summary>A lightning bolt (quickness, chained strikes).</summary>
    Bolt,
    /// <summary>A shield with a light rim (protection).</summary>
    Shield,
    /// <summary>A round medal with a star, hanging from a ribbon (ranks, achievements).</summary>
    Medal,
    /// <summary>A cup with two handles on a stand (victories, high ranks).</summary>
    Trophy,
    /// <summary>A three-pointed crown (the top rank).</summary>
    Crown,
    /// <summary>A cut gem seen from the side (rare, precious).</summary>
    Gem,
}
