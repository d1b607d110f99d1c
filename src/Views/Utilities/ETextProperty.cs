/*
 * Names the text changes that Utilits.StringProperty applies; None changes nothing.
 */
namespace CORE.Utility;

public enum ETextProperty
{
    None,
    Upper,
    Lower,
    Trim,
}
