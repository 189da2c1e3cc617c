namespace Quorvex.Sonira.Component;

/// <summary>Chooses the start action of every source it is added to.</summary>
public sealed class FadeSetter : SoniraComponent
{
    public FadeMode fadeMode = FadeMode.None;
    public float fadeDuration;

    public override void OnRegister(SoniraSource source) => source.SetFade(fadeMode, fadeDuration);
}
