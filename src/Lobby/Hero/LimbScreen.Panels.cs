/*
 * Copies the state of the shown hero into the labels, bars and buttons of both tabs. Load fetches
 * the hero, stores the two next upgrade costs in fields, and then hands the hero to one helper for
 * each block. The level and star helpers read those fields as well as the hero, so the costs must
 * be stored before the helpers run. Nothing here changes the hero or the wallet, so Load can be
 * repeated after each purchase.
 */
namespace DezeZudirov.UIScripts;

// Fills both tabs from the hero and the wallet.
public sealed partial class LimbScreen
{
    private void Load()
    {
        if (Heroes.GetHero(ShownHero) is not { } hero)
        {
            // Without a hero the labels and both stored costs keep what the previous load gave
            // them.
            Log.Error($"ITS IMPOSSIBLE!! OnSelectHero {ShownHero}");
            return;
        }

        _nextLevelUpgrade = Heroes.GetHeroLevelUpCost(hero);
        _nextStarUpgrade = Heroes.GetHeroStarsUpCost(hero);
        LoadLevel(hero);
        LoadStat(_health, hero.Health, hero.MaxHealth, hero.FreeStats);
        LoadStat(_memory, hero.Memory, hero.MaxMemory, hero.FreeStats);
        LoadStat(_speed, hero.Speed, hero.MaxSpeed, hero.FreeStats);
        LoadStars(hero);
        LoadSkill(hero.StarLevel);
    }

    private static string Format(string term, params object[] values) => string.Format(Localization.Translate(term), values);

    private static void LoadStat(UIStatView row, int value, int maximum, int freePoints)
    {
        row.Setup(value, maximum);
        // The second argument tells the row that its stat is full: 10 of 10 counts as full, 9 of
        // 10 does not.
        row.FreeStats(freePoints, value >= maximum);
    }

    private void LoadLevel(HeroModel hero)
    {
        _levelLabel.Text = _levelLabelMaximum.Text = Format("Limbo Screen/limbo_level_levellabel", hero.Level, hero.MaxLevel);
        _costRoot.SetValue(_nextLevelUpgrade);
        // The two panels follow the cost and exclude each other, while the button and the rise
        // label below follow the level itself.
        _maximumPanel.SetActive(_nextLevelUpgrade is null);
        _upgradePanel.SetActive(_nextLevelUpgrade is not null);
        _levelUpgradeBtn.SetActive(hero.Level < hero.MaxLevel);
        _riseLabel.SetActive(hero.Level >= hero.MaxLevel);
    }

    private void LoadStars(HeroModel hero)
    {
        _bubbleNameStarsView.SetupCount(hero.StarLevel);
        _starsStarsView.SetupCount(hero.StarLevel);
        _starsLevel.Text = Format("Limbo Screen/limbo_star_level", hero.Level);
        _availableStarsUpgradeArrow.SetActive(Wallet.IsEnoughOnlyWatch(_nextStarUpgrade));
        _maximumStarsPanel.SetActive(_nextStarUpgrade is null);
        _upgradeStarsPanel.SetActive(_nextStarUpgrade is not null);
        // With no next star there is no cost to look up below, so the cards label is emptied and
        // the rest is left alone.
        if (_nextStarUpgrade is not { } cost)
        {
            _cardsLabel.Text = "";
            return;
        }

        // The hero's own card type picks both numbers. With 3 cards held and 10 needed the labels
        // read 3/10 and the slider stands at 3 in a range from 0 to 10.
        var (held, needed) = (Wallet[hero.CardsType], cost[hero.CardsType]);
        _cardsLabel.Text = _starsSliderLabel.Text = $"{held}/{needed}";
        _starsCardsSlider.SetRange(0f, needed);
        _starsCardsSlider.Value = held;
        _starsGoldPriceLabel.Set(cost[EResourceType.Coin]);
        _starsMaxLevelUp.Text = Format("Limbo Screen/limbo_star_max_level", hero.MaxLevel, hero.UpMaxLevel);
    }

    private void LoadSkill(int starLevel)
    {
        _skillTime.Text = Format("Hero Skills/skill_wenloke_time", SkillGuardShield.GetTimeRecovery(starLevel));
        _skillLife.Text = $"+ {SkillGuardShield.GetLifeRecovery(starLevel)}";
        // The unlocking star level itself already counts as unlocked.
        var unlocked = starLevel >= SkillGuardShield.UnlockStarLevel;
        _skillNameLabel.Term = unlocked ? UtilitsLanguage.SkillName(ShownHero) : UtilitsLanguage.SkillNameLocked(ShownHero);
        if (unlocked)
            _skillView.Activate();
        else
            _skillView.Deactivate();
    }
}
