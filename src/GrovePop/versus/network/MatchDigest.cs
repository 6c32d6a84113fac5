/*
 * Reduces a match to one number, so two games stepping the same ticks can compare their states
 * without sending them. Both overloads start from the same offset and pass each value through Mix,
 * which carries the running hash by reference. The order of the calls is part of the result, so
 * both games must mix the same values in the same order.
 */
using GrovePop.Board.Rules;

namespace GrovePop.Versus.Network;

/// <summary>A 64-bit FNV-1a hash of everything that decides how a match goes on: both boards' cells, both launchers and the junk flying between them.</summary>
public static class MatchDigest
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static ulong Of(VersusMatch match)
    {
        var hash = Offset;
        Mix(ref hash, match.Round);
        Mix(ref hash, match.LeftWins);
        Mix(ref hash, match.RightWins);
        Mix(ref hash, match.RoundPlaying ? 1 : 0);
        MixSide(ref hash, match.Left);
        MixSide(ref hash, match.Right);
        return hash;
    }

    /// <summary>The digest of one side alone.</summary>
    public static ulong Of(VersusSide side)
    {
        var hash = Offset;
        MixSide(ref hash, side);
        return hash;
    }

    private static void MixSide(ref ulong hash, VersusSide side)
    {
        // Takes the exact bits, so aims differing only in the last place give different digests;
        // inputs must be quantised alike.
        Mix(ref hash, BitConverter.DoubleToInt64Bits(side.Aim));
        Mix(ref hash, side.Loaded);
        Mix(ref hash, side.Waiting);
        Mix(ref hash, side.Shots);
        Mix(ref hash, side.JunkSent);
        Mix(ref hash, side.JunkReceived);
        Mix(ref hash, side.PendingJunk);
        Mix(ref hash, side.RoundTick);
        for (var i = 0; i < side.Incoming.Lots; i++)
        {
            var (due, count) = side.Incoming.Lot(i);
            // The cast to uint stops a negative count spreading its sign over the due tick above
            // it.
            Mix(ref hash, (long)due << 32 | (uint)count);
        }
        Mix(ref hash, side.FlightTick);
        Mix(ref hash, side.FlightTicks);
        var board = side.Board;
        Mix(ref hash, board.Mirrored ? 1 : 0);
        var model = board.Model;
        // Kind, colour and frozen share one number: kind 1, colour 2, frozen gives 1 + 512 + 65536
        // = 66049.
        for (var i = 0; i < VersusRules.BoardRows * BoardModel.Width; i++)
            Mix(ref hash, model.KindAt(i) | model.ColourAt(i) << 8 | (model.IsFrozen(i) ? 1 << 16 : 0));
    }

    /// <summary>
    /// Shifting takes the low byte first whatever the machine's byte order. The product must wrap
    /// at 64 bits, so this needs unchecked arithmetic.
    /// </summary>
    private static void Mix(ref ulong hash, long value)
    {
        for (var b = 0; b < 8; b++)
        {
            hash ^= (byte)(value >> (b * 8));
            hash *= Prime;
        }
    }
}
