/*
 * Supplies the gender value an AdRequest carries; Unknown is zero, the default.
 */
namespace GrovePop;

public enum AdGender
{
    Unknown,
    Male,
    Female,
}
