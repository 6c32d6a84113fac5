/*
 * Names the shapes a plan can hold and ShapeCatalogue.Make turns into a mask.
 */
namespace GrovePop.LevelForge;

public enum ShapeFamily
{
    Block,
    Pyramid,
    Spire,
    Diamond,
    Heart,
    Hourglass,
    Rings,
    Columns,
    Comb,
    Chandelier,
    Arch,
    Lattice,
    Tunnel,
    Waves,
    Swiss,
    Islands,
    Picture,
    Cross,
    Frame,
    Sawtooth,
}
