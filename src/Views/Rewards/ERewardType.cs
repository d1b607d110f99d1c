/*
 * Gift is explicitly 100, so the enum's default, 0, names no member.
 */
namespace DezeZudirov.UIScripts.Base;

public enum ERewardType
{
    Gift = 100,
}
