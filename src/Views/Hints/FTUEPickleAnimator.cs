namespace DezeZudirov.UIScripts.Base;

/// <summary>Pickle on a canvas: he speaks, finishes the animation that his rig was given, and idles.</summary>
public sealed class FTUEPickleAnimator(Rig skeleton) : Component
{
    protected override void OnStart()
    {
        SoundManager.PlaySound(Sounds.Pickle.pickle_voice_2);
        skeleton.Completed += Idle;
    }

    private void Idle(ClipPlayback greeting)
    {
        skeleton.Completed -= Idle;
        skeleton.Play(0, "pet_idle", loop: true);
    }
}
