/*
 * Shows the drops one card at a time. RevealNextDrop takes the drop at _dropIndex, fills the card
 * and builds _dropSeq: the card pops in, a gun's fragment counter runs up, and AppendSurplus adds
 * the turn into coins. The sequence ends by choosing the hint for the next tap and clearing
 * _dropAnimating, the flag OnTap reads to decide between completing this card and moving on. After
 * the last card, _revealingAllDone sends the next tap to the summary.
 */
using System.Globalization;
using System.Numerics;
using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.UI;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Lobby.Chests;

// One drop's card: its pop, the fragment count-up and the turn of surplus fragments into coins.
public sealed partial class ChestOpenView
{
    public const string GOLD_TITLE = "Gold Fish";
    public const string DIA_TITLE = "Tuna";
    public const string MAX_HINT = "FULL";

    private const float CARD_START_SCALE = 0.85f;

    /// <summary>"0/20" to "20/20", made once: the counter is rewritten every frame of its run.</summary>
    private static readonly string[] FragmentTexts = MakeFragmentTexts();

    private void RevealNextDrop()
    {
        if (_revealDrops is null || _revealDrops.Count == 0)
        {
            _revealingAllDone = true;
            ShowSummary();
            return;
        }
        if (_dropIndex >= _revealDrops.Count)
        {
            _revealingAllDone = true;
            Widgets.SetText(tapHintText, HINT_RESULTS);
            return;
        }

        // The index moves on before the animation starts, so the last callback below compares the
        // cards already drawn with the count: on the third of three drops it tests 3 < 3 and
        // offers the results.
        var d = _revealDrops[_dropIndex++];
        if (dropCardRoot is not null)
        {
            Widgets.SetShown(dropCardRoot.GameObject, true);
            dropCardRoot.LocalScale = new Vector3(CARD_START_SCALE);
        }
        Cue(static s => s.PlayItemShowInChest());
        AndroidHaptics.OneShot(18, 85);
        FillCard(d);

        _dropAnimating = true;
        _dropSeq?.Kill();
        var punch = dropCardPunchRoot ?? dropCardRoot;
        var seq = Sequence.Create();
        Step(seq, dropCardRoot?.TweenScale(1f, 0.18f).SetEase(Ease.OutBack), 0.18f);
        // Joined, so the punch shakes the card while it scales in, both for 0.18 s.
        if (punch is not null) seq.Join(punch.TweenPunchScale(new Vector3(0.14f, 0.14f, 0f), 0.18f, 10, 0.9f));

        if (d.kind is ChestDropKind.Parts or ChestDropKind.PerfectUnlock)
        {
            // Both ends are clamped because they index FragmentTexts; 15 before and 20 after run
            // the counter from "15/20" to "20/20".
            int from = Math.Clamp(d.beforeFragments, 0, ChestManager.MAX_FRAG);
            int to = Math.Clamp(d.afterFragments, 0, ChestManager.MAX_FRAG);
            Widgets.SetText(currentFragText, FragmentTexts[from]);
            seq.AppendInterval(0.1f);
            seq.Append(Tween.Value(from, to, 0.35f, v => Widgets.SetText(currentFragText, FragmentTexts[Math.Clamp(v, 0, ChestManager.MAX_FRAG)]))
                .SetEase(Ease.OutCubic));
            // Needs both a surplus and a payout, so surplus fragments worth 0 coins leave the card
            // as it is.
            if (d.overflowFragments >= 1 && d.convertToSoft >= 1) AppendSurplus(seq, d, punch);
        }
        else
        {
            Widgets.SetText(currentFragText, "");
        }

        seq.AppendCallback(() =>
        {
            if (_revealDrops is not null && _dropIndex < _revealDrops.Count)
            {
                Widgets.SetText(tapHintText, HINT_REVEAL_NEXT);
                return;
            }
            _revealingAllDone = true;
            Widgets.SetText(tapHintText, HINT_RESULTS);
        });
        seq.OnComplete(() => _dropAnimating = false);
        _dropSeq = seq.SetUpdate(true);
    }

    /// <summary>
    /// Runs after the counter has stopped: a 0.1 s pause, the hint with flash and vibration, a 0.16
    /// s punch, the swap to coins and a 0.12 s punch, 0.38 s in all. Without a punch target the
    /// punches become pauses of the same length.
    /// </summary>
    private void AppendSurplus(Sequence seq, ChestDrop d, Tideshot.Platform.Transform? punch)
    {
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() => ShowMaxHint(true));
        seq.AppendCallback(() =>
        {
            FlashOnce(0.55f, 0.04f, 0.1f);
            AndroidHaptics.OneShot(35, 130);
        });
        Step(seq, punch?.TweenPunchScale(new Vector3(0.16f, 0.16f, 0f), 0.16f, 10, 0.9f), 0.16f);
        seq.AppendCallback(() =>
        {
            Cue(static s => s.PlayItemChangeToMoney());
            var coins = maxSprite ?? coinSprite;
            if (dropIcon is not null && coins is not null) dropIcon.Sprite = coins;
            Widgets.SetText(dropTitleText, d.gunId ?? "");
            // The Korean text says how many surplus pieces were converted; 150 coins end it in
            // "(+150)".
            Widgets.SetText(dropValueText, string.Format(CultureInfo.InvariantCulture, "초과 {0}개 치환  (+{1})", d.overflowFragments, d.convertToSoft));
            ShowMaxHint(false);
        });
        Step(seq, punch?.TweenPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.12f, 10, 0.9f), 0.12f);
    }

    /// <summary>
    /// For guns the amount is the whole merged roll, not the part that fitted: a perfect roll of 20
    /// and a roll of 4 for the same gun and grade show as "PERFECT! (x24)".
    /// </summary>
    private void FillCard(in ChestDrop d)
    {
        if (dropIcon is not null) dropIcon.Sprite = IconFor(d);
        string name = d.gunId ?? "";
        var (title, value) = d.kind switch
        {
            ChestDropKind.Gold => (GOLD_TITLE, Times(d.amount)),
            ChestDropKind.Dia => (DIA_TITLE, Times(d.amount)),
            ChestDropKind.Parts => (name, string.Format(CultureInfo.InvariantCulture, "Piece x{0}", d.amount)),
            ChestDropKind.PerfectUnlock => (name, string.Format(CultureInfo.InvariantCulture, "PERFECT! (x{0})", d.amount)),
            _ => (name, Times(d.amount)),
        };
        Widgets.SetText(dropTitleText, title);
        Widgets.SetText(dropValueText, value);
    }

    /// <summary>The drop's own icon, else the screen's sprite for its kind.</summary>
    private Sprite? IconFor(in ChestDrop d) => Themed.SpriteOf(d.icon) ?? d.kind switch
    {
        ChestDropKind.Dia => diaSprite ?? coinSprite,
        ChestDropKind.Parts => partsSprite,
        ChestDropKind.PerfectUnlock => perfectSprite,
        _ => coinSprite,
    };

    private static string Times(int amount) => string.Format(CultureInfo.InvariantCulture, "x{0}", amount);

    private static string[] MakeFragmentTexts()
    {
        // One entry more than MAX_FRAG, as 0 is shown too; the "/20" below is literal and has to
        // change together with that constant.
        var texts = new string[ChestManager.MAX_FRAG + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, "{0}/20", i);
        return texts;
    }
}
