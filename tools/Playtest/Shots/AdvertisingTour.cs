/*
 * Takes a HouseAds instance through a rewarded video, an interstitial and a banner, and pictures
 * each, then what a tap on the banner opens. Loading comes first, and each card is closed before
 * the next ad is shown.
 */
using Gridwalker.Desktop;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

public sealed class AdvertisingTour : Tour
{
    public void Cards(GameDriver game)
    {
        var ads = new HouseAds();
        ads.Initialize("");
        ads.LoadBanner(adaptive: true);
        ads.LoadInterstitial();
        game.Step(2);

        ads.ShowRewardedVideo();
        Shoot("AdCard", after: 2f);
        game.Tap("AdCard/Close");

        ads.ShowInterstitial();
        Shoot("Interstitial");
        game.Tap("AdCard/Close");

        ads.DisplayBanner();
        Shoot("AdBanner");
        game.Tap("AdBanner/Strip");
        Shoot("BannerOpened");
    }

    protected internal override TestDevice NewDevice() => new();
}
