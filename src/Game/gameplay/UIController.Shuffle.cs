using Engine;
using TarnwickSDK;

namespace Corvane;

// The shuffle: one of the theme's prepared outfits, in the order 0, 1, 2, 3, 0, ...; free while free shuffles
// are left, then one rewarded ad each.
public sealed partial class UIController
{
    /// <summary>How many prepared outfits the shuffle cycles through.</summary>
    public const int SHUFFLE_OUTFITS = 4;

    /// <summary>The shuffle button: a free shuffle, or a rewarded ad for one when none are left.</summary>
    public void OnClickShuffle()
    {
        if (!Gameplay.Instance.IsClickUI) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (UserData.CountShuffle <= 0)
        {
            MediationManager.Instance?.ShowRewarded(earned => { if (earned) Shuffle(); });
        }
        else
        {
            Shuffle();
            UserData.CountShuffle--;
        }
        ResetShuffle();
    }

    /// <summary>Dresses the doll in the next prepared outfit of the game's theme, with the shuffle particles.</summary>
    public void Shuffle()
    {
        var game = Gameplay.Instance;
        var doll = game?.Model;
        if (game == null || doll == null || doll.IsDestroyed) return;
        game.IsShuffle = true;
        try
        {
            doll.ClearData();
            int theme = game.IsEvent ? game.IDEventConvert : game.IDThemes;
            var outfits = game.DataPlayer?.ListDataBot;
            var outfit = outfits != null && theme >= 0 && theme < outfits.Count ? outfits[theme].ListItemData : null;
            if (outfit != null && indexShuffle >= 0 && indexShuffle < outfit.Count)
            {
                foreach (var item in outfit[indexShuffle].Items)
                    if (item != null) doll.UpdateItem(item);
            }
            else Log.Warning($"no prepared outfit {indexShuffle} for theme {theme}; the doll keeps none");
            doll.PlayParticleSuffle();
        }
        finally
        {
            indexShuffle = (indexShuffle + 1) % SHUFFLE_OUTFITS;
            game.IsShuffle = false;
        }
        try { TabCatalogController.Instance?.SelectItemPreviewShuffle(); }
        catch (Exception e) { Log.Info($"shuffle: catalog marks skipped ({e.Message})"); }
    }
}
