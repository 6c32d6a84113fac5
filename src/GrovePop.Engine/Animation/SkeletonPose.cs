using Matrix = System.Numerics.Matrix3x2;

namespace GrovePop.Engine;

/// <summary>
/// The posed state of one skeleton: local bone transforms, world matrices and the attachment name of each slot.
/// A clip is shown by <see cref="SetToRest"/>, one or more <see cref="SkeletonAnimation.Apply"/> calls, then
/// <see cref="UpdateWorld"/> and <see cref="CollectDraws"/>.
/// </summary>
public sealed class SkeletonPose
{
    private readonly BoneLocal[] _local;
    private readonly Matrix[] _world;
    private readonly string?[] _attachments;

    public SkeletonPose(Skeleton skeleton)
    {
        Skeleton = skeleton;
        _local = new BoneLocal[skeleton.Bones.Count];
        _world = new Matrix[skeleton.Bones.Count];
        _attachments = new string?[skeleton.Slots.Count];
        SetToRest();
        UpdateWorld();
    }

    public Skeleton Skeleton { get; }

    public ref BoneLocal Local(int bone) => ref _local[bone];

    public void SetAttachment(int slot, string? name) => _attachments[slot] = name;

    public void SetToRest()
    {
        for (var i = 0; i < _local.Length; i++)
        {
            var rest = Skeleton.Bones[i];
            _local[i] = new BoneLocal { X = rest.X, Y = rest.Y, Rotation = rest.Rotation, ScaleX = rest.ScaleX, ScaleY = rest.ScaleY };
        }
        for (var i = 0; i < _attachments.Length; i++) _attachments[i] = Skeleton.Slots[i].Attachment;
    }

    public void UpdateWorld()
    {
        for (var i = 0; i < _local.Length; i++)
        {
            var local = LocalMatrix(_local[i].X, _local[i].Y, _local[i].Rotation, _local[i].ScaleX, _local[i].ScaleY);
            var parent = Skeleton.Bones[i].Parent;
            _world[i] = parent < 0 ? local : local * _world[parent];
        }
    }

    /// <summary>Where the bone's origin is in skeleton space.</summary>
    public Vector2 BonePosition(int bone) => new(_world[bone].M31, _world[bone].M32);

    /// <summary>Fills <paramref name="into"/> with what each slot shows, looked up in <paramref name="skin"/> first, then the default skin.</summary>
    public void CollectDraws(SkeletonSkin? skin, List<SlotDraw> into)
    {
        into.Clear();
        for (var slot = 0; slot < _attachments.Length; slot++)
        {
            var name = _attachments[slot];
            if (name == null) continue;
            var attachment = skin?.Find(slot, name) ?? Skeleton.DefaultSkin.Find(slot, name);
            if (attachment == null) continue;
            var m = LocalMatrix(attachment.X, attachment.Y, attachment.Rotation, attachment.ScaleX, attachment.ScaleY) * _world[Skeleton.Slots[slot].Bone];
            into.Add(Decompose(attachment.Sprite, m, slot));
        }
    }

    private static Matrix LocalMatrix(float x, float y, float rotation, float scaleX, float scaleY) =>
        Matrix.CreateScale(scaleX, scaleY) * Matrix.CreateRotation(rotation * MathF.PI / 180f) * Matrix.CreateTranslation(x, y);

    // Position, rotation and scale of a matrix; the shear a squashed parent gives a turned child is small and dropped.
    private static SlotDraw Decompose(string sprite, Matrix m, int slot)
    {
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var scaleY = scaleX == 0 ? 0 : (m.M11 * m.M22 - m.M12 * m.M21) / scaleX;
        return new SlotDraw(sprite, new Vector2(m.M31, m.M32), rotation, new Vector2(scaleX, scaleY), slot);
    }
}
