/*
 * Gives an ad request its gender value; an unset one is Unknown, zero.
 */
namespace GrovePop.Frontend.Ads;

public enum AdGender
{
    Unknown,
    Male,
    Female,
}
