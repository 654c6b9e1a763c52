/*
 * Lets the child pick the cone for the ice cream. CreateOptionsCone puts one option into each
 * holder and leaves the holders hidden until ShowOptions. The first valid tap reaches
 * HandleOptionChosen, which builds the real cone, hands it to OnChooseFinish and stops the options
 * from reacting. Uninitialize removes the options but leaves the chosen cone alone.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Offers a few cones, a newly earned one first; the first one tapped is built and the others go quiet.</summary>
public sealed class ChooseConeView : Behaviour
{
    public Transform? _coneParent;
    public Transform?[] _optionsConeParents = Array.Empty<Transform?>();
    public Invokable?[] _onAppear = Array.Empty<Invokable?>();
    public Invokable?[] _onChoose = Array.Empty<Invokable?>();

    private readonly List<IceCreamConeOption> _coneOptions = new();
    private IceCreamBallCone? _chooseCone;

    /// <summary>The one listener of the choice; set, not added to.</summary>
    public Action<IceCreamBallCone>? OnChooseFinish;

    public IReadOnlyList<IceCreamConeOption> ConeOptions => _coneOptions;

    /// <summary>
    /// A destroyed cone reads as null, so callers needn't test for that themselves.
    /// </summary>
    public IceCreamBallCone? ChooseCone => EngineObject.IsAlive(_chooseCone) ? _chooseCone : null;

    public void Initialize()
    {
    }

    public void Uninitialize() => DestroyAllConeOptions();

    public void AppearCones() => CreateOptionsCone();

    public void CreateOptionsCone()
    {
        var configuration = Wexa.Configuration;
        if (configuration == null) return;
        var drawList = configuration.ConeConfigsInTurnList;
        // The draw list is shared through the configuration, so it is reset before this round's
        // draws.
        drawList.Reset();
        foreach (var holder in _optionsConeParents)
        {
            if (holder == null) continue;
            IceCreamConeConfig? cone = null;
            bool isNew = false;
            // Each holder pops one new cone while any are left: with one new cone and three
            // holders, the first shows it with the sign and the other two get random cones.
            // Popping is final, so a reward whose index finds no cone is used up and the holder
            // falls back to a random one.
            var reward = Wexa2RewardSaveData.Instance.PopNewRewardDataByData(IceCreamRewardType.Cone);
            if (reward != null && configuration.GetConeConfigByIndex(reward.ConfigIndex) is { } earned)
            {
                cone = earned;
                isNew = true;
                // Taken out of the remaining draws so that a later holder doesn't offer the same
                // cone again.
                drawList.RemoveFromRemaining(earned);
            }
            cone ??= Wexa2DataAdapter.GetRandomConeConfig();
            var option = cone?.ConeOption?.Instantiate(holder, false).GetComponent<IceCreamConeOption>();
            if (option != null)
            {
                option.Initialize();
                option.SetCanTrigger(true);
                option.SetTargetConeTemplate(cone!.ConeTemplate);
                option.OnBeenChoosen += HandleOptionChosen;
                if (isNew) option.SetNewSignOn();
                _coneOptions.Add(option);
            }
            // Hidden even when no option could be made for it; ShowOptions brings all holders back
            // together.
            holder.GameObject.SetActive(false);
        }
    }

    public void DestroyAllConeOptions()
    {
        foreach (var option in _coneOptions)
        {
            if (!EngineObject.IsAlive(option)) continue;
            option.OnBeenChoosen -= HandleOptionChosen;
            option.Uninitialize();
            Destroy(option.GameObject);
        }
        _coneOptions.Clear();
    }

    public void Appear()
    {
        GameObject.SetActive(true);
        _onAppear.InvokeArray();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Shows the holders again after the options were created into them.</summary>
    public void ShowOptions()
    {
        foreach (var holder in _optionsConeParents) holder?.GameObject.SetActive(true);
    }

    private void HandleOptionChosen(Template? coneTemplate)
    {
        // Only the first choice counts while the built cone lives; later taps are ignored.
        if (ChooseCone != null || coneTemplate == null) return;
        var cone = coneTemplate.Instantiate(_coneParent ?? Transform, false).GetComponent<IceCreamBallCone>();
        if (cone == null) return;
        // Set before the listener runs, so a tap arriving during the callback already finds a
        // choice made.
        _chooseCone = cone;
        cone.Initialize();
        cone.BeenChoose();
        // The cone is handed over hidden; whoever receives it has to show it.
        cone.GameObject.SetActive(false);
        OnChooseFinish?.Invoke(cone);
        _onChoose.InvokeArray();
        foreach (var option in _coneOptions)
            if (EngineObject.IsAlive(option)) option.SetCanTrigger(false);
    }
}
