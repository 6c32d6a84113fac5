/*
 * Paints up to three framed mock-ups side by side, each clipped to a 540 x 960 canvas: a level,
 * the map and, where the sheet is wide enough, the home screen. Paint moves the canvas origin from
 * frame to frame, so each painter works from its own top left corner. The level and home painters
 * place sprites through Put, which turns world units into pixels with World; the map painter works
 * mostly in map units scaled to the canvas width. Nothing is kept between calls, and within each
 * painter the order of the calls is the stacking order, later sprites covering earlier ones.
 */
using GrovePop.Art.Characters;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>
/// The art sheet's mock-ups of a level and of the map at the game's 540 x 960 canvas, laid out as the scenes do,
/// to judge how the pictures sit together at their real sizes.
/// </summary>
public sealed class ScenePreviewSection : ArtSheetSection
{
    private const float CanvasWidth = 540;
    private const float CanvasHeight = 960;
    private const float HeadingHeight = 40;
    /// <summary>
    /// Pixels per world unit: the canvas shows 10 units of height, so 960 / 10 = 96. It must change
    /// together with CanvasHeight or the half-height of 5 used in PaintLevel.
    /// </summary>
    private const float WorldPixels = 96;

    // A small board: kinds by row, '.' empty, 'O' the owl's root (colour 3), 'o' its body cells.
    private static readonly string[] Board =
    {
        "1 1 2 2 3 3 4 4 5 5 1",
        "1 2 2 3 o o 4 5 5 1",
        "6 6 2 3 o O o 5 9 9 1",
        "1 4 4 3 o o 1 5 5 2",
        "16 4 3 3 5 5 1 15 2 2 3",
        "4 17 3 90 5 1 1 2 99 3",
        "4 4 5 5 1 1 2 2 3 3 4",
    };

    /// <summary>
    /// The width plays no part because the frames never wrap; a narrow sheet loses the home screen
    /// instead of growing taller.
    /// </summary>
    public override float Height(float width) => HeadingHeight + CanvasHeight;

    public override void Paint(SKCanvas canvas, AtlasCanvas pictures, float width)
    {
        Heading(canvas, "At the game's 540 x 960: a level, the map, the home screen", 26);
        canvas.Save();
        canvas.Translate(0, HeadingHeight);
        Frame(canvas, () => PaintLevel(canvas, pictures));
        // A gap of 30 pixels follows each frame, so the frames start at 0, 570 and 1140. The
        // translations add up until the Restore at the end.
        canvas.Translate(CanvasWidth + 30, 0);
        Frame(canvas, () => PaintMap(canvas, pictures));
        canvas.Translate(CanvasWidth + 30, 0);
        // The third frame ends at 1140 + 540 = 1680, which is 3 * 540 + 60, so it is painted only
        // when it fits whole.
        if (width >= 3 * CanvasWidth + 60) Frame(canvas, () => PaintHome(canvas, pictures));
        canvas.Restore();
    }

    private static void Frame(SKCanvas canvas, Action paint)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(0, 0, CanvasWidth, CanvasHeight));
        paint();
        canvas.Restore();
        // The border is stroked after Restore has lifted the clip; inside the clip, the outer half
        // of the line would be cut away.
        using var border = ArtStyle.StrokePaint(ArtPalette.Ink, 3);
        canvas.DrawRect(SKRect.Create(0, 0, CanvasWidth, CanvasHeight), border);
    }

    // World (x, y) with the camera at y = -1.5 and half-height 5.
    private static SKPoint World(float x, float y) => new(CanvasWidth / 2 + x * WorldPixels, CanvasHeight / 2 - (y + 1.5f) * WorldPixels);

    /// <summary>
    /// Positions are in world units with y upwards. World (0, -1.5) lands on the canvas centre
    /// (270, 480), y = 3.5 on the top edge and y = -6.5 on the bottom edge.
    /// </summary>
    private static void Put(SKCanvas canvas, AtlasCanvas pictures, string sprite, float x, float y, float scale = 1, float rotation = 0) =>
        pictures.DrawPlaced(canvas, sprite, World(x, y), WorldPixels, new Vector2(scale, scale), rotation, 1, Color.White);

    /// <summary>The squirrel at its perch beside the current button, at the size the map shows it.</summary>
    private static void DrawSquirrel(SKCanvas canvas, AtlasCanvas pictures, SKPoint button, float ui)
    {
        // The result is used without a null check, so the atlas has to hold the squirrel.
        var sprite = pictures.Atlas.Find(SpriteNames.Squirrel)!;
        // Dividing the wanted width by the sprite's own width in units gives one factor for both
        // axes, so the picture keeps its proportions and only Size.X decides how big it is.
        var scale = MapSquirrel.Size.X / (sprite.Width / sprite.PixelsPerUnit);
        var perch = MapSquirrel.Perch;
        // The perch offset is in map units with y upwards, so it is multiplied by ui and its y is
        // subtracted on the canvas, where y grows downwards.
        pictures.DrawPlaced(canvas, SpriteNames.Squirrel, new SKPoint(button.X + perch.X * ui, button.Y - perch.Y * ui), ui, new Vector2(scale), 0, 1, Color.White);
    }

    private static void PaintLevel(SKCanvas canvas, AtlasCanvas pictures)
    {
        Put(canvas, pictures, SpriteNames.Background(1), 0, -1.5f);
        // Half the visible width in world units: 540 / 960 * 5 = 2.8125, which World maps to the
        // canvas's right edge at 540.
        var halfWidth = CanvasWidth / CanvasHeight * 5;
        // The width of one cell, chosen so that eleven fill the view: 2 * 2.8125 / 11 is about
        // 0.511. It also serves as the scale of the bubble sprites.
        var r = 2 * halfWidth / 11;
        var left = 0.05f - halfWidth;
        for (var row = 0; row < Board.Length; row++)
        {
            var cells = Board[row].Split(' ');
            for (var col = 0; col < cells.Length; col++)
            {
                // Odd rows shift right by half a cell, giving the honeycomb pattern; that is why
                // the rows of Board hold 11 and 10 cells in turn. The first cell of row 0 is
                // centred at about -2.51, that of row 1 at about -2.25.
                var x = left + r / 2 + col * r + (row % 2 == 1 ? r / 2 : 0);
                // Rows sit 0.06 closer than a cell is wide, so each row nests into the gaps of the
                // one above.
                var y = 2.0f - r / 2 - row * (r - 0.06f);
                var cell = cells[col];
                // The owl is drawn once from its root and covers its six body cells, so these
                // paint nothing. Any other token that is not "O" must be a number, or int.Parse
                // throws.
                if (cell == "o" || cell == ".") continue;
                if (cell == "O") Put(canvas, pictures, SpriteNames.BigAnimal(3), x, y, r);
                else if (cell == "15")
                {
                    // The frog is built in three layers: its bubble sprite at the back, then the
                    // figure, then the frog bubble over both.
                    Put(canvas, pictures, SpriteNames.Bubble(15), x, y, r);
                    Put(canvas, pictures, SpriteNames.FrogFigure, x, y, r);
                    Put(canvas, pictures, SpriteNames.FrogBubble, x, y, r);
                }
                else Put(canvas, pictures, SpriteNames.Bubble(int.Parse(cell)), x, y, r);
            }
        }
        Put(canvas, pictures, SpriteNames.HudBar, 0, 2.82f);
        Put(canvas, pictures, SpriteNames.ScorePanel, -1.75f, 3.1f);
        Put(canvas, pictures, SpriteNames.StarBarBack, -0.05f, 3.1f);
        pictures.DrawPlaced(canvas, SpriteNames.StarBarFill, World(-0.05f, 3.1f), WorldPixels, new Vector2(1, 1), 0, 1, Color.White);
        foreach (var x in new[] { -0.4f, 0.35f, 1.0f }) Put(canvas, pictures, SpriteNames.StarBarFlag, x, 3.35f);
        Put(canvas, pictures, SpriteNames.StarIcon, -0.4f, 2.82f, 0.8f);
        Put(canvas, pictures, SpriteNames.GoalPanel, 1.78f, 3.05f);
        Put(canvas, pictures, SpriteNames.GoalCup, 1.45f, 3.05f, 0.75f);
        Put(canvas, pictures, SpriteNames.PauseButton, -2.45f, 2.55f, 0.8f);
        // Seven dots (i = 1, 3 to 13) run in a straight line from the loaded bubble at (0, -5).
        // Each step of i adds 0.0525 to x and 0.279 to y, so the first is near (0.05, -4.72) and
        // the last near (0.68, -1.37).
        for (var i = 1; i <= 14; i += 2)
            Put(canvas, pictures, SpriteNames.AimDot(3), 0.35f * i * 0.15f * 2 * 0.5f, -5f + 0.15f * i * 2 * 0.93f);
        Put(canvas, pictures, SpriteNames.LauncherBase, 0, -5.55f, 0.9f);
        Put(canvas, pictures, SpriteNames.MagicCircle(0), 0, -5f, 0.8f);
        // The loaded bubble is drawn larger than a board cell (about 0.62) and the waiting one
        // beside it smaller (about 0.41).
        Put(canvas, pictures, SpriteNames.Bubble(3), 0, -5f, r + 0.11f);
        Put(canvas, pictures, SpriteNames.Bubble(1), -1.05f, -5.35f, r - 0.1f);
        Put(canvas, pictures, SpriteNames.ShotsBadge, 0, -5.95f, 0.8f);
        var boosters = new[] { SpriteNames.BoosterRainbow, SpriteNames.BoosterDragonEgg, SpriteNames.BoosterBomb };
        for (var i = 0; i < 3; i++)
        {
            Put(canvas, pictures, boosters[i], 0.95f + i * 0.68f, -5.3f, 0.62f);
            Put(canvas, pictures, SpriteNames.BoosterBadge, 1.17f + i * 0.68f, -5.08f, 0.6f);
        }
        var catchers = new[] { 100, 200, 500, 1000, 500, 200, 100 };
        // Seven catchers 0.795 apart, centred from about -2.36 to 2.41, span the view's width.
        for (var i = 0; i < catchers.Length; i++) Put(canvas, pictures, SpriteNames.Catcher(catchers[i]), left + 0.4f + i * 0.795f, -6.25f, 0.98f);
        PaintCritter(canvas, pictures, -2.35f, -3.4f, CharacterSkins.Duckling);
        PaintCritter(canvas, pictures, 2.35f, -3.4f, CharacterSkins.Wolf);
    }

    private static void PaintCritter(SKCanvas canvas, AtlasCanvas pictures, float x, float y, string skin)
    {
        // No clip is applied to the new pose, so the critter stands at rest. The skin chosen here
        // supplies the costume parts.
        var pose = new SkeletonPose(BounceCharacter.Skeleton);
        var draws = new List<SlotDraw>();
        pose.CollectDraws(BounceCharacter.Skeleton.FindSkin(skin), draws);
        const float scale = 0.12f;
        // Both the offsets and the pixels per unit are multiplied by 0.12; scaling only one would
        // pull the parts away from each other. The list is painted from first to last, so its
        // order decides which part covers which.
        foreach (var d in draws)
            pictures.DrawPlaced(canvas, d.Sprite, World(x + d.Position.X * scale, y + d.Position.Y * scale), WorldPixels * scale, d.Scale, d.Rotation, 1, Color.White);
    }

    private static void PaintMap(SKCanvas canvas, AtlasCanvas pictures)
    {
        // Pixels per map unit, chosen so that one map piece fills the canvas width.
        const float ui = CanvasWidth / MapPath.PieceWidth;
        for (var piece = 0; piece < 2; piece++)
        {
            // The first piece's lower edge lies 300 pixels below the canvas, as if the map were
            // scrolled, and the frame's clip cuts it off. Piece 1 stands directly on top of piece
            // 0.
            var bottom = CanvasHeight + 300 - piece * MapPath.PieceHeight * ui;
            var sprite = pictures.Atlas.Find(SpriteNames.MapPiece(piece))!;
            pictures.Draw(canvas, sprite, SKRect.Create(0, bottom - MapPath.PieceHeight * ui, CanvasWidth, MapPath.PieceHeight * ui));
            for (var k = 0; k < MapPath.ButtonsPerPiece; k++)
            {
                var level = piece * 15 + k;
                var p = MapPath.ButtonPosition(k);
                var at = new SKPoint(p.X * ui, bottom - p.Y * ui);
                // Level 7 plays the current one: 0 to 6 get the ordinary button and stars, and
                // those after it are locked.
                var face = level < 7 ? SpriteNames.MapButtonOther : level == 7 ? SpriteNames.MapButtonCurrent : SpriteNames.MapButtonLocked;
                // The shine goes down before the button so that it shows from behind it.
                if (level == 7) pictures.DrawPlaced(canvas, SpriteNames.Shine, at, ui, Vector2.One, 0, 1, Color.White);
                pictures.DrawPlaced(canvas, face, at, ui, Vector2.One, 0, 1, Color.White);
                // The remainder cycles through the star pictures: levels 0 to 6 show 0, 1, 2, 3,
                // 0, 1, 2.
                if (level < 7) pictures.DrawPlaced(canvas, SpriteNames.MapStars(level % 4), new SKPoint(at.X, at.Y + 40), ui, Vector2.One, 0, 1, Color.White);
                if (level == 7) DrawSquirrel(canvas, pictures, at, ui);
            }
        }
        // These two are placed in world units, so they keep their place on the screen whatever the
        // map's offset.
        Put(canvas, pictures, SpriteNames.ButtonHome, -2.3f, 2.9f, 0.8f);
        Put(canvas, pictures, SpriteNames.CoinBar, 1.6f, 3.0f);
    }

    private static void PaintHome(SKCanvas canvas, AtlasCanvas pictures)
    {
        // The background must come first, centred at y = -1.5, the middle of the canvas.
        Put(canvas, pictures, SpriteNames.HomeBackground, 0, -1.5f);
        Put(canvas, pictures, SpriteNames.Title, 0, 1.6f);
        Put(canvas, pictures, SpriteNames.HomePlay, 0, -3.2f);
        Put(canvas, pictures, SpriteNames.SoundOn, -0.55f, -4.5f, 0.8f);
        Put(canvas, pictures, SpriteNames.MusicOff, 0.55f, -4.5f, 0.8f);
    }
}
