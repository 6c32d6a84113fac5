using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Dresses a painted board with the plan's special kinds and returns the goal count. Big animals go
/// first (they need room), tiles last (they sit on what the top row ends up holding).
/// </summary>
public static class SpecialPlacer
{
    public static int Place(Board board, LevelPlan plan, ForgeRandom random)
    {
        var placement = new Placement(board, plan, random);
        var goal = 0;
        if (plan.Has(SpecialKind.BigAnimal)) goal = AnimalPlacement.Place(placement);
        if (plan.Has(SpecialKind.Metal)) BlockerPlacement.Place(placement, Piece.Metal);
        if (plan.Has(SpecialKind.Ice)) BlockerPlacement.Place(placement, Piece.Ice);
        if (plan.Has(SpecialKind.Thunder)) BoardDressing.Thunder(placement);
        if (plan.Has(SpecialKind.Walnut)) BoardDressing.Walnuts(placement);
        if (plan.Has(SpecialKind.Transparent)) BoardDressing.Transparent(placement);
        if (plan.Has(SpecialKind.Frozen)) BoardDressing.Frozen(placement);
        if (plan.Has(SpecialKind.Frog)) goal = FrogPlacement.Place(placement);
        TopRow.KeepPoppable(placement);
        if (plan.Has(SpecialKind.Tile)) goal = TopRow.PlaceTiles(placement);
        return plan.Goal == LevelType.ClearBoard ? 0 : goal;
    }
}
