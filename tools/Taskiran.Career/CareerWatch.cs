using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Platform;
using Taskiran.Scenes;

namespace Taskiran.Career;

/// <summary>
/// Watches a running career from outside, frame by frame, and writes down each battle: it notes the menu visit's
/// gold in and out, claims and adverts, what the visit bought, and, when the battle scene gives way to the menu,
/// how the battle ended (won when its mode's level went up).
/// </summary>
internal sealed class CareerWatch
{
    private readonly List<BattleRecord> _battles = new();
    private int _sceneLoads = -1;
    private bool _inBattle;
    private Holdings _visitStart = Holdings.Read();
    private float _lastGold;
    private float _income;
    private float _spent;
    private int _claims;
    private int _adverts;
    private float[] _targets = Targets();
    private string _mode = "";
    private int _level;
    private double _start;
    private float _goldBefore;
    private IReadOnlyList<string> _bought = [];
    private (float Income, float Spent, int Claims, int Adverts) _visit;

    public IReadOnlyList<BattleRecord> Battles => _battles;

    public void AdvertWatched() => _adverts++;

    /// <summary>Called after every frame with the career's game hours; returns the battle that just ended, if one did.</summary>
    public BattleRecord? Observe(GameRuntime rt, double hours)
    {
        BattleRecord? ended = null;
        if (rt.SceneLoads != _sceneLoads)
        {
            _sceneLoads = rt.SceneLoads;
            if (rt.ActiveSceneName == GameSetup.BattleScene) Begin(hours);
            else if (_inBattle) ended = End(hours);
            if (rt.ActiveSceneName == GameSetup.MenuScene) Visit();
        }
        if (rt.ActiveSceneName == GameSetup.MenuScene) Tally();
        return ended;
    }

    private void Visit()
    {
        _visitStart = Holdings.Read();
        _lastGold = gold.altin;
        _income = _spent = 0;
        _claims = _adverts = 0;
        _targets = Targets();
    }

    /// <summary>
    /// Gold up in the menu is income (missions, adverts), gold down is spending; a target that grew is a claim (a target
    /// going from 0 to its floor on a fresh store is not).
    /// </summary>
    private void Tally()
    {
        var g = gold.altin;
        if (g > _lastGold) _income += g - _lastGold;
        else if (g < _lastGold) _spent += _lastGold - g;
        _lastGold = g;
        var now = Targets();
        for (var i = 0; i < now.Length; i++)
            if (_targets[i] > 0 && now[i] > _targets[i]) _claims++;
        _targets = now;
    }

    private void Begin(double hours)
    {
        _inBattle = true;
        _mode = oyunmodu.mod == 2 ? BattleRecord.Stone : BattleRecord.Normal;
        _level = (int)(oyunmodu.mod == 2 ? seviye.metinseviyelevel : seviye.seviyelevel);
        _start = hours;
        _goldBefore = gold.altin;
        _bought = Holdings.Read().BoughtSince(_visitStart);
        _visit = (_income, _spent, _claims, _adverts);
    }

    private BattleRecord End(double hours)
    {
        _inBattle = false;
        var level = (int)(_mode == BattleRecord.Stone ? seviye.metinseviyelevel : seviye.seviyelevel);
        var record = new BattleRecord(_battles.Count + 1, _mode, _level, level > _level, _start, hours, _goldBefore, gold.altin,
            _visit.Income, _visit.Spent, _bought, _visit.Claims, _visit.Adverts);
        _battles.Add(record);
        return record;
    }

    private static float[] Targets() =>
        [gorevler.gorev1maxoldurme, gorevler.gorev2maxoldurme, gorevler.gorev3maxoldurme, gorevler.gorev4maxoldurme];
}
