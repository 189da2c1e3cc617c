/*
 * Draws what the gauge and grading code in the other half of ScopeManager decides. UpdateUI turns
 * the elapsed share and the section angles into fill amounts, and runs on each gauge tick and
 * after each reset. A graded shot pulses its zone and shows one result image, which stays until
 * the scope has faded out or is shown again. The scope and HUD fades finish in callbacks that
 * switch the objects or their input on or off.
 */
using Tideshot.Platform.Logging;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Sniper;

// The gauge's drawing: fills, pulses, result images and the scope's fades.
public sealed partial class ScopeManager
{
    private const float BAD_PULSE_SCALE = 1.1f;
    private const float PULSE_SCALE = 1.2f;
    private const float PULSE_SECONDS = 0.1f;
    private const float RESULT_PULSE_SCALE = 1.2f;
    private const float RESULT_PULSE_SECONDS = 0.08f;

    // Cached once so the fades' completions allocate nothing per shot.
    private Action? _hudHidden;
    private Action? _hudShown;
    private Action? _scopeFadedOut;

    /// <summary>
    /// Takes t as the elapsed share of the gauge, 0 to 1. Without a target the overlay ignores t
    /// and is full and opaque.
    /// </summary>
    private void UpdateUI(float t)
    {
        var dimmed = dimmedImage;
        if (dimmed is not null)
        {
            for (int i = 0; i < LAYER_IMAGES && i < dimmed.Length; i++)
            {
                var image = dimmed[i];
                if (image is null) continue;
                image.FillAmount = _hasTarget ? t : 1f;
                image.Alpha = _hasTarget ? DIMMED_ALPHA_WITH_TARGET : 1f;
            }
        }

        // Before the first SetAngleConfig all angles are 0; dividing by 1 then gives empty fills
        // instead of NaN.
        float s = _baseAllAngle > 0f ? _baseAllAngle : 1f;
        float bad = MathF.Max(_baseGoodStartAngle, 0f);
        // Fills are cumulative, not zone widths. With 90 in all, a good section of 30 and a
        // perfect one of 15, the sections start at 45 and 75, so the fills are 0.5, 0.83 and 1.
        float good = bad + MathF.Max(_basePerfectStartAngle - _baseGoodStartAngle, 0f);
        float perfect = good + MathF.Max(_baseAllAngle - _basePerfectStartAngle, 0f);
        SetFill(badShotImage, bad / s);
        SetFill(goodShotImage, good / s);
        SetFill(perfectShotImage, perfect / s);
    }

    private static void SetFill(Image?[] layer, float amount)
    {
        // The length test lets a layer hold fewer images than LAYER_IMAGES, and empty slots are
        // skipped.
        for (int i = 0; i < LAYER_IMAGES && i < layer.Length; i++)
        {
            var image = layer[i];
            if (image is not null) image.FillAmount = amount;
        }
    }

    /// <summary>
    /// None and Miss have no zone on the gauge, so they pulse nothing.
    /// </summary>
    private void PulseSection(ShotGrade grade)
    {
        switch (grade)
        {
            case ShotGrade.Bad:
                Pulse(badShotImage, BAD_PULSE_SCALE);
                break;
            case ShotGrade.Good:
                Pulse(goodShotImage, PULSE_SCALE);
                break;
            case ShotGrade.Perfect:
                Pulse(perfectShotImage, PULSE_SCALE);
                break;
        }
    }

    private static void Pulse(Image?[] layer, float scale)
    {
        for (int i = 0; i < LAYER_IMAGES && i < layer.Length; i++)
        {
            var image = layer[i];
            if (image is null) continue;
            image.Transform.LocalScale = System.Numerics.Vector3.One;
            // Two yoyo loops go up to the scale and back to 1, so a pulse lasts twice
            // PULSE_SECONDS, 0.2 in all.
            image.Transform.TweenScale(scale, PULSE_SECONDS).SetLoops(2, LoopType.Yoyo);
        }
    }

    private void ShowResultUI(ShotGrade grade)
    {
        // Hiding all three first keeps at most one result visible; None and Miss then leave none.
        HideAllResultUI();
        var image = grade switch
        {
            ShotGrade.Bad => badResultImage,
            ShotGrade.Good => goodResultImage,
            ShotGrade.Perfect => perfectResultImage,
            _ => null,
        };
        if (image is null) return;
        image.Enabled = true;
        // The old pulse is stopped before the scale is reset, or it would go on writing over the
        // new one.
        Tween.KillTarget(image.Transform);
        image.Transform.LocalScale = System.Numerics.Vector3.One;
        image.Transform.TweenScale(RESULT_PULSE_SCALE, RESULT_PULSE_SECONDS).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    private void HideAllResultUI()
    {
        if (perfectResultImage is not null) perfectResultImage.Enabled = false;
        if (goodResultImage is not null) goodResultImage.Enabled = false;
        if (badResultImage is not null) badResultImage.Enabled = false;
    }

    private void HideScopeInternal()
    {
        // ShowScope stops on the same condition before fading the HUD, so there is no HUD to bring
        // back here.
        if (_scopeImage is null)
        {
            Log.Warning("ScopeManager.HideScopeInternal : _scopeImage 가 설정되지 않았습니다.");
            return;
        }
        _scopeFadedOut ??= OnScopeFadedOut;
        // The object is switched off only when the fade ends; doing it here would cut the fade
        // short. The result image stays visible until then too.
        _scopeImage.TweenFade(0f, SCOPE_FADE_SECONDS).OnComplete(_scopeFadedOut);
        if (playerCanvasGroup is not null)
        {
            _hudShown ??= OnHudShown;
            playerCanvasGroup.TweenAlpha(1f, HUD_FADE_SECONDS).OnComplete(_hudShown);
        }
    }

    private void ResetAllImageScaleAndTweens()
    {
        ResetLayer(badShotImage);
        ResetLayer(goodShotImage);
        ResetLayer(perfectShotImage);
        if (dimmedImage is not null) ResetLayer(dimmedImage);
        ResetImage(perfectResultImage);
        ResetImage(goodResultImage);
        ResetImage(badResultImage);
    }

    private static void ResetLayer(Image?[] layer)
    {
        for (int i = 0; i < LAYER_IMAGES && i < layer.Length; i++) ResetImage(layer[i]);
    }

    private static void ResetImage(Image? image)
    {
        if (image is null) return;
        // Completing a pulse runs it to its end; the scale is then set to 1 whatever state the
        // tween left.
        Tween.KillTarget(image.Transform, complete: true);
        image.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    private void OnScopeFadedOut()
    {
        _scopeImage?.GameObject.SetActive(false);
        HideAllResultUI();
    }

    /// <summary>
    /// Runs when the fade-out ends, so a HUD that took input keeps taking it for those 0.1 seconds.
    /// </summary>
    private void OnHudHidden()
    {
        if (playerCanvasGroup is null) return;
        playerCanvasGroup.BlocksRaycasts = false;
        playerCanvasGroup.Interactable = false;
    }

    private void OnHudShown()
    {
        if (playerCanvasGroup is null) return;
        playerCanvasGroup.BlocksRaycasts = true;
        playerCanvasGroup.Interactable = true;
    }
}
