/*
 * Checks the button that offers to watch a kept replay. Autoplay produces a real replay of level
 * 2, which goes into a book in a temporary folder. Two buttons are then built on a bare canvas,
 * one for level 2 and one for level 3, which has no replay, and a single host step brings them up
 * to date.
 */
using GrovePop.Art.Ui;
using GrovePop.Builders;
using GrovePop.Engine;
using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Replays;

namespace GrovePop.Tests.Frontend.Replays;

public sealed class WatchButtonTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-watchbutton-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false, "Watch", true)]
    [InlineData(true, "Level changed", false)]
    public void Watch_shows_for_a_kept_replay_and_says_so_when_its_level_has_changed_since(bool changed, string label, bool interactable)
    {
        var map = new MapData();
        map.LoadData(2);
        Replay? made = null;
        // The replay arrives through the callback, and the lines below count on it having been
        // called by the time Play returns.
        AutoplayPlayer.Play(map, 2, seed: 2, replayMade: replay => made = replay);
        // Only the level's hash is swapped, so the book still accepts the replay and the
        // difference shows up at the button.
        var replay = changed ? made! with { Level = made!.Level with { Hash = "0123456789abcdef" } } : made!;
        var book = ReplayBook.InDataFolder(_folder);
        Assert.True(book.Offer(replay));

        var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        host.Loop.Services.Add(book);
        var canvas = ScreenParts.Canvas("Canvas");
        var none = WatchButtonTemplate.Build(canvas, new Vector2(0, 100), _ => WatchButtonTemplate.MapLevel(3));
        var watch = WatchButtonTemplate.Build(canvas, Vector2.Zero, _ => WatchButtonTemplate.MapLevel(2));
        host.Step();

        // The button's own object stays in place; its first child is the visible face that is
        // switched on or off.
        var face = watch.Owner.Transform.GetChild(0).Owner;
        Assert.True(face.ActiveSelf);
        Assert.Equal(label, face.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal(interactable, face.GetComponent<Button>()!.Interactable);
        Assert.False(none.Owner.Transform.GetChild(0).Owner.ActiveSelf);
    }
}
