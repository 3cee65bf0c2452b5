namespace Backlot.Game;

// The wheel of characters: one leaves, and the next comes in.
public sealed partial class Character
{
    private static readonly Vector3 s_OutOfSight = (0, 1000, 0);

    private string? p_TargetCharacter;
    private bool p_CharacterSwapping;
    private bool p_CharacterLoaded = true;

    private bool IsOtherCharacterWanted => p_TargetCharacter != Characters.CharacterName;

    private bool IsHeroInPlace => p_CharacterLoaded && !IsOtherCharacterWanted;

    private void OnCenterCallbackCharacter(SceneObject cell)
    {
        if (GetStoreItem(cell.Name, nameof(eScreen.Character)) is not { } item)
            return;
        p_TargetCharacter = item.Name;
        if (IsOtherCharacterWanted && !p_CharacterSwapping)
            StartRoutine(ChangeCharacterOutro());
    }

    private IEnumerator ChangeCharacterOutro()
    {
        var pose = UiInstance.m_IntroCharacterPosition;
        (p_CharacterSwapping, p_CharacterLoaded) = (true, false);
        PlayAt(pose.Position, "TransOut", then: "TransEnd");
        yield return Wait.Until(() => !Hero.IsAnimationPlaying("TransOut"));

        if (IsOtherCharacterWanted)
            BecomeTargetCharacter();

        // "TransIn" does not loop: without "Idle" after it he would stand frozen, and the purchase clip waits for "Idle".
        PlayAt(s_OutOfSight, "TransIn", then: "Idle");
        yield return Wait.Until(() => AssetBundleManager.Instance.GetLoadingProgress() >= 1);
        yield return null;

        PlayAt(pose.Position, "TransIn", then: "Idle");
        p_CharacterLoaded = true;
        yield return Wait.Until(() => !Hero.IsAnimationPlaying("TransIn"));

        p_CharacterSwapping = false;
        if (IsOtherCharacterWanted)
            StartRoutine(ChangeCharacterOutro());

        void PlayAt(Vector3 position, string clip, string then)
        {
            Hero.SetInitialPositionAndRotation(position, pose.Rotation);
            Hero.PlayAnimationInstant(clip);
            Hero.PlayAnimationQueued(then);
        }
    }

    private void BecomeTargetCharacter()
    {
        // Everything fits everyone: a kit just chosen stays on unless the newcomer has chosen one of her own.
        Characters.CarryChoicesTo(p_TargetCharacter);
        Characters.ChangeCharacter(p_TargetCharacter);

        // A catalogue may list someone whom this build lacks; asking for them again would never end.
        p_TargetCharacter = Characters.CharacterName;
        SetupRadialMenus();
        m_InfoName.Text = Texts.Get(p_TargetCharacter ?? "");
    }
}
