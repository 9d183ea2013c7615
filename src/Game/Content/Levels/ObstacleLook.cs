namespace Content.Levels;

/// <summary>The drawn obstacle kinds.</summary>
public enum ObstacleLook { Rock, Bush, Crate, Boulder, Cactus, Barrel, IceRock, Pine, FrozenCrate }
