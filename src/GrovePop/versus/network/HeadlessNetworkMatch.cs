using System.Diagnostics;
using GrovePop.Frontend;

namespace GrovePop.Versus.Network;

/// <summary>
/// Plays one match over the network without a window: connects, trades hellos, then steps the lockstep match
/// as fast as both sides' inputs allow, with this side's computer player, until the match ends on both sides
/// with the same digest or breaks off.
/// </summary>
public static class HeadlessNetworkMatch
{
    private const int LingerMs = NetLink.TimeoutMs;

    public static NetworkMatchResult Play(NetworkSetup setup, Action<VersusRoundResult>? roundOver = null)
    {
        var ours = new NetHello(GameVersion.Text, setup.Name, setup.Seed, setup.Rounds, setup.Lead);
        using var link = setup.Hosting
            ? NetLink.Host(setup.Port, ours, setup.Conditions)
            : NetLink.Join(setup.Host, setup.Port, ours, setup.Conditions);
        var (left, right) = (setup.Hosting ? setup.Name : "", setup.Hosting ? "" : setup.Name);
        if (!AwaitHello(link, setup.Hosting ? NetworkSetup.JoinWait : TimeSpan.FromMilliseconds(NetLink.TimeoutMs + 1000)))
            return new NetworkMatchResult(left, right, null, 0, 0, (link.Failure ?? (setup.Hosting ? NetFailure.NobodyJoined : NetFailure.Silent)).English);
        var theirs = link.Theirs!;
        if (setup.Hosting) right = theirs.Name;
        else left = theirs.Name;
        var plan = setup.Hosting ? ours : theirs;
        if (plan.Rounds < 1 || plan.Lead < 1) return new NetworkMatchResult(left, right, null, 0, 0, NetFailure.Unreadable("a match without rounds").English);
        var match = new VersusMatch(plan.Seed, plan.Rounds);
        var lockstep = new LockstepMatch(match, setup.Hosting ? VersusSideName.Left : VersusSideName.Right, plan.Lead, m => link.Send(m));
        var player = new ComputerPlayer(setup.Strength, unchecked(plan.Seed * 2 + (setup.Hosting ? 1 : 2)));
        VersusRoundResult? told = null;
        Run(link, lockstep, player, () =>
        {
            if (match.LastRound == told) return;
            told = match.LastRound!;
            roundOver?.Invoke(told);
        });
        var failure = lockstep.Failure;
        return new NetworkMatchResult(left, right, failure == null ? match : null, lockstep.Tick, MatchDigest.Of(match), failure?.English);
    }

    private static bool AwaitHello(NetLink link, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (link.Theirs == null || !link.Connected)
        {
            link.Poll();
            if (link.Failure != null || clock.Elapsed > wait) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    private static void Run(NetLink link, LockstepMatch lockstep, ComputerPlayer player, Action stepped)
    {
        var next = new Func<VersusSide, SideInput>(player.Next);
        var lastProgress = Stopwatch.StartNew();
        while (lockstep.Failure == null && !lockstep.Agreed)
        {
            link.Poll();
            while (link.TryReceive(out var message)) lockstep.Receive(message);
            if (link.Failure != null && !lockstep.Agreed) lockstep.Fail(link.Failure);
            // Every input is decided a whole lead before its tick, each with the match as it stands then, so the
            // computer plays the same match however slow the network.
            var steps = 0;
            for (; steps < 1000; steps++)
            {
                while (lockstep.TryPlan(next))
                {
                }
                if (!lockstep.TryStep()) break;
                stepped();
            }
            if (steps > 0 || lockstep.Agreed) lastProgress.Restart();
            else if (lastProgress.ElapsedMilliseconds > NetLink.TimeoutMs) lockstep.Fail(NetFailure.Silent);
            if (steps == 0) Thread.Sleep(1);
        }
        if (lockstep.Agreed) Linger(link);
        link.Close();
        link.Poll();
    }

    // Stays until the other game has the end of the match, so it does not take this one's leaving for a fault.
    private static void Linger(NetLink link)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < LingerMs && !link.LastDelivered && link.Failure == null)
        {
            link.Poll();
            Thread.Sleep(1);
        }
    }
}
