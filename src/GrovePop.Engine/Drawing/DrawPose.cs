namespace GrovePop.Engine;

/// <summary>
/// A 2D placement composed the way <see cref="Transform"/> composes world values: a child's position is
/// the parent's position plus its local offset scaled by the parent's scale and turned by the parent's
/// rotation; rotations add and scales multiply. Drawing and hit tests use it so that they agree with
/// <see cref="Transform.Position"/> to the last bit.
/// </summary>
public readonly struct DrawPose
{
    public DrawPose(Vector2 position, float rotation, Vector2 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public static DrawPose Identity => new(Vector2.Zero, 0, Vector2.One);

    public Vector2 Position { get; }

    /// <summary>Degrees, counter-clockwise (y up).</summary>
    public float Rotation { get; }

    public Vector2 Scale { get; }

    public DrawPose Then(Transform local, float extraScale = 1f)
    {
        var position = local.LocalPosition;
        var scale = local.LocalScale;
        return Then(new Vector2(position.X, position.Y), local.LocalEulerAngles.Z, new Vector2(scale.X, scale.Y) * extraScale);
    }

    /// <summary>The pose of a child placed at these local values.</summary>
    public DrawPose Then(Vector2 localPosition, float localRotation, Vector2 localScale) =>
        new(Apply(localPosition), Rotation + localRotation, Scale * localScale);

    /// <summary>A local point to the space this pose lives in.</summary>
    public Vector2 Apply(Vector2 local)
    {
        var scaled = local * Scale;
        if (Rotation == 0) return Position + scaled;
        var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        return Position + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
    }

    /// <summary>A point of the outer space to local coordinates; false when the pose is squashed flat.</summary>
    public bool TryUnapply(Vector2 outer, out Vector2 local)
    {
        local = default;
        if (Scale.X == 0 || Scale.Y == 0) return false;
        var d = outer - Position;
        if (Rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(-Rotation * (MathF.PI / 180f));
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        local = d / Scale;
        return true;
    }
}
