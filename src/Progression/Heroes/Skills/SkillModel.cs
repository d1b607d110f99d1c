namespace DezeZudirov;

/// <summary>A hero's skill. By itself it is no skill at all: it never becomes ready.</summary>
public class SkillModel
{
    public event Action? OnSkillReadyToUse;

    public event Action? OnSkillStartRecovery;

    public ESkill Skill { get; init; }

    /// <summary>Ready to use.</summary>
    public bool IsActivated { get; protected set; }

    /// <summary>The hero has the stars for it.</summary>
    public bool IsUnlock { get; set; }

    /// <summary>Seconds of recharge left.</summary>
    public double LostRecoveryTime { get; protected set; }

    /// <summary>How far the recharge has come, from 0 to 1.</summary>
    public float PercentsToFullRecovery { get; protected set; }

    protected string TimerKey => $"_skill_{Skill}";

    /// <summary>Binds the skill to its hero and picks up the saved recharge, at the start of each level.</summary>
    public virtual void Activate(HeroModel heroModel)
    {
    }

    /// <summary>Spends the skill, if it is unlocked and ready.</summary>
    public virtual void UseSkill()
    {
    }

    /// <summary>Ends the recharge at once.</summary>
    public virtual void RestoreSkill()
    {
    }

    protected void BecomeReady()
    {
        LostRecoveryTime = 0;
        PercentsToFullRecovery = 1;
        IsActivated = true;
        OnSkillReadyToUse.SafeRaise();
    }

    protected void BeginRecovery()
    {
        IsActivated = false;
        OnSkillStartRecovery.SafeRaise();
    }
}
