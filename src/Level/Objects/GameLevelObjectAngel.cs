namespace CoreGame;

/// <summary>Gramps, who dozes under one of the fogs and has a blessing for whoever finds him.</summary>
public sealed class GameLevelObjectAngel : SortingStatic
{
    private const float CloseTime = 1f;
    private const float LandingTime = 2f;

    private readonly Animator _animator;
    private bool _isFlyAway;

    public GameLevelObjectAngel()
    {
        var rig = Object.Add(new Rig("Angel"));
        Renderer = rig;
        IsHideInFog = true;
        PermanentOffset = 10;
        _animator = new Animator(rig);
    }

    /// <summary>He has finished closing.</summary>
    public event Action? AngelTotalFinish;

    /// <summary>He wakes and rises over the interface, where he moves even while time stands still.</summary>
    public void OpenUI()
    {
        _animator.UseUnscaledTime = true;
        _animator.Rig.SortingLayer = SortingLayer.OVERUI;
        _animator.SetTrigger("OpenScreen");
        SoundManager.PlaySound(Sounds.Gramps.gramps_open_eyes);
    }

    public void CloseUI()
    {
        Vanish();
        InvokeAfter(CloseTime, FinishClose);
    }

    public void FinishClose()
    {
        AngelTotalFinish.SafeRaise();
        if (!_isFlyAway)
            Object.DestroySafe();
    }

    /// <summary>He flies back into the scene.</summary>
    public void SceneParams()
    {
        _animator.UseUnscaledTime = false;
        _animator.Rig.SortingLayer = SortingLayer.Default;
        _animator.SetTrigger("Appear");
        InvokeAfter(LandingTime, () => SoundManager.PlaySound(Sounds.Gramps.gramps_fog_appear));
    }

    /// <summary>He leaves, but his object stays for a later return.</summary>
    public void FlyAway()
    {
        _isFlyAway = true;
        Vanish();
    }

    private void Vanish()
    {
        _animator.SetTrigger("CloseScreen");
        SoundManager.PlaySound(Sounds.Gramps.gramps_fog_disappear);
    }
}
