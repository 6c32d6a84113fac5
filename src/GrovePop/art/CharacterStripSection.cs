/*
 * Paints one row for each pairing of animation and costume, with eight moments of the animation
 * side by side. Height and Paint both go through Rows, so the reserved space matches what is
 * painted. One pose and one draw list serve all cells, which makes the order of reset, apply,
 * world update and collection matter in each cell.
 */
using GrovePop.Art.Characters;
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The art sheet's frame strips of every critter animation in every costume.</summary>
public sealed class CharacterStripSection : ArtSheetSection
{
    private const int Frames = 8;
    private const float HeadingHeight = 40;
    private const float LabelWidth = 150;
    private const float CellWidth = 120;
    private const float RowHeight = 150;
    private const float PixelsPerUnit = 13;

    private readonly Skeleton _skeleton;

    public CharacterStripSection(Skeleton skeleton) => _skeleton = skeleton;

    /// <summary>
    /// Costumes vary fastest, so one animation's rows stay together. Every listed name must exist
    /// in the skeleton, as the lookup result is used unchecked.
    /// </summary>
    private IEnumerable<(SkeletonAnimation Animation, string Skin)> Rows() =>
        from name in BounceCharacterClips.Names
        from skin in CharacterSkins.All
        select (_skeleton.FindAnimation(name)!, skin);

    public override float Height(float width) => HeadingHeight + Rows().Count() * RowHeight;

    public override void Paint(SKCanvas canvas, AtlasCanvas pictures, float width)
    {
        Heading(canvas, "Bounce critter: animation x costume", 26);
        var pose = new SkeletonPose(_skeleton);
        var draws = new List<SlotDraw>();
        var y = HeadingHeight;
        foreach (var (animation, skinName) in Rows())
        {
            Label(canvas, $"{animation.Name} / {skinName}", 0, y + RowHeight / 2, 15);
            Label(canvas, $"{animation.Duration:0.###} s", 0, y + RowHeight / 2 + 18, 12);
            var skin = _skeleton.FindSkin(skinName);
            for (var f = 0; f < Frames; f++)
            {
                // Dividing by 7 makes the last cell show the very end: a 1.4 s animation is
                // sampled at 0, 0.2 and so on up to 1.4.
                var time = animation.Duration * f / (Frames - 1);
                var cell = SKRect.Create(LabelWidth + f * (CellWidth + 6), y, CellWidth, RowHeight - 8);
                Checker(canvas, cell);
                pose.SetToRest();
                animation.Apply(pose, time);
                pose.UpdateWorld();
                pose.CollectDraws(skin, draws);
                var origin = new SKPoint(cell.MidX, cell.Bottom - 10);
                foreach (var d in draws)
                {
                    // World y points up and canvas y down, hence the minus: a part 2 units up
                    // lands 26 pixels above the origin.
                    var at = new SKPoint(origin.X + d.Position.X * PixelsPerUnit, origin.Y - d.Position.Y * PixelsPerUnit);
                    pictures.DrawPlaced(canvas, d.Sprite, at, PixelsPerUnit, d.Scale, d.Rotation, 1, Color.White);
                }
                Label(canvas, $"{time:0.00}", cell.Left + 4, cell.Top + 14, 11);
            }
            y += RowHeight;
        }
    }
}
