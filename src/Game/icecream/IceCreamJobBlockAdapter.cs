using BravikWorld.Core;
using BravikWorld.InputSound;
using BravikWorld.Jobs;

namespace BravikWorld.IceCream;

/// <summary>The job block the job framework launches for the ice-cream game: it starts a new work flow whenever one ends.</summary>
public sealed class IceCreamJobBlockAdapter : JobBlockInteger
{
    public Wexa? _wexa;

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        var message = SoundPlayer.SfxGameSettingsState ? MessageID.DES_CharacterSoundUnMute : MessageID.DES_CharacterSoundMute;
        MessageCenter.Instance.TriggerEvent(message, MessageReceiverID.DES_MESSAGE);
        if (_wexa != null) _wexa.OnFinishAllStep = OnWorkFlowFinished;
    }

    public override void EndBlock()
    {
        if (_wexa != null) _wexa.OnFinishAllStep = null;
        base.EndBlock();
    }

    private void OnWorkFlowFinished() => _wexa?.StartWorkFlow();
}
