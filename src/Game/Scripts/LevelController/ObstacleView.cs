using Engine.Objects;

namespace LevelController;

/// <summary>Marks an obstacle the level environment scattered over the ground.</summary>
public class ObstacleView : Component;
