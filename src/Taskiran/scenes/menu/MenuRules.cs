using Taskiran.Ads;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Tutorial;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The menu's behaviours, one object each, in the order they start: the shop first (it starts the first-launch
/// routine), then the navigation, whose start shows the main screen, and only after it the tutorial, which hides the
/// main screen again while it runs. The screens built afterwards fill in their links.
/// </summary>
internal static class MenuRules
{
    public static void Place(MenuContext m)
    {
        var rt = m.Rt;
        var root = rt.Create("rules");
        m.Sound = rt.Create("sound", root).Add<AudioSource>();
        m.Shop = Add<menu>(m, root);
        m.Screens = Add<MenuScript>(m, root);
        m.Loading = Add<yklnyrmenu>(m, root);
        m.StoneLoading = Add<ykleniyor>(m, root);
        m.Licences = Add<license>(m, root);
        m.Figure = Add<menukaraktersecme>(m, root);
        m.Upgrades = Add<ozellik>(m, root);
        m.Supports = Add<suppmenu>(m, root);
        m.MissionPopup = Add<gorevkontrol>(m, root);
        m.Missions = Add<gorevmenu>(m, root);
        m.AdChoice = Add<reklambasma>(m, root);
        m.Ads = Add<OdReklam>(m, root);
        m.Ads2 = Add<OdReklam2>(m, root);
        m.Ads3 = Add<OdReklam3>(m, root);
        m.Reward = Add<odulkazanma>(m, root);
        m.Tutorial = Add<ogretici>(m, root);
        m.Back = Add<GeriTusu>(m, root);
        m.Looks = Add<UiConditions>(m, root);

        m.Shop.kaynak = m.Sound;
        m.Shop.ses = m.Buy;
        m.Screens.ses = m.Sound;
        m.Screens.ses2 = m.Click;
        m.Characters.ses = m.Sound;
        m.Characters.tik = m.Click;
        m.Maps.ses = m.Sound;
        m.Maps.tik = m.Click;
        m.Upgrades.seskaynak = m.Sound;
        m.Upgrades.gelistirmeses = m.Upgrade;
        m.Supports.seskaynak = m.Sound;
        m.Supports.gelistirmeses = m.Upgrade;
        m.Missions.kaynak = m.Sound;
        m.Missions.ses = m.Claim;
        m.Back.magaza = m.Shop;
        m.Back.ozellikler = m.Upgrades;
        m.Back.destekler = m.Supports;
        m.Back.ekranlar = m.Screens;
    }

    private static T Add<T>(MenuContext m, GameObject root) where T : Behaviour, new() =>
        m.Rt.Create(typeof(T).Name, root).Add<T>();
}
