using System.Numerics;

namespace Systems.Velocity;

/// <summary>The arithmetic of the simple body: damping, the bounce impulse and the push-out from solid cells.</summary>
public static class BodyMath
{
    private const float MinDirectionLength = 0.00001f;

    /// <summary>The unit vector along <paramref name="vector"/>, whose length is <paramref name="length"/>; zero for a
    /// vector too short to have a direction.</summary>
    public static Vector2 Direction(Vector2 vector, float length) =>
        length < MinDirectionLength ? Vector2.Zero : vector / length;

    /// <summary>The unit vector along <paramref name="vector"/>; zero for a vector too short to have a direction.</summary>
    public static Vector2 Direction(Vector2 vector) => Direction(vector, vector.Length());

    /// <summary>The velocity after moving toward zero by the share clamp01(<paramref name="deltaTime"/> ×
    /// <paramref name="damping"/>).</summary>
    public static Vector2 Damp(Vector2 velocity, float damping, float deltaTime) =>
        velocity * (1f - Math.Clamp(deltaTime * damping, 0f, 1f));

    /// <summary>The impulse of a cast hit with normal <paramref name="normal"/> at <paramref name="distance"/> on a body of
    /// <paramref name="radius"/> moving at <paramref name="velocity"/>: full when moving straight into the normal, half
    /// when sliding along it, fading out with the distance of the hit.</summary>
    public static Vector2 BounceImpulse(Vector2 normal, Vector2 velocity, float distance, float radius)
    {
        float speed = velocity.Length();
        if (speed <= 0f)
            return Vector2.Zero;
        Vector2 direction = velocity / speed;
        float along = (1f - Vector2.Dot(normal, direction)) * 0.5f;
        float d = radius > 0f ? distance / radius : 0f;
        float falloff = d < 0f ? 1f : 1f - MathF.Min(d, 1f);
        return normal * (speed * along * falloff);
    }

    /// <summary>One push-out pass: the first solid cell around <paramref name="position"/> that the circle overlaps
    /// moves the body out along the line from the cell's centre. False when no cell overlaps.</summary>
    public static bool PushOutOnce(ISolidTileField field, ref Vector2 position, float radius)
    {
        int cellX = (int)position.X;
        int cellY = (int)position.Y;
        int range = (int)MathF.Ceiling(radius);
        for (int dx = -range; dx <= range; dx++)
        {
            for (int dy = -range; dy <= range; dy++)
            {
                int x = cellX + dx;
                int y = cellY + dy;
                if (!field.IsSolid(x, y))
                    continue;
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                Vector2 offset = position - centre;
                float length = offset.Length();
                float overlap = length - radius - 0.5f;
                if (overlap >= 0f)
                    continue;
                position -= Direction(offset, length) * overlap;
                return true;
            }
        }
        return false;
    }
}
