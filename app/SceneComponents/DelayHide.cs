using Platform;

namespace Game.App;

/// <summary>Hides its object <see cref="DelayTime"/> seconds after each time it is shown, unless a hide is already on its way.</summary>
public sealed class DelayHide : Behaviour
{
    public float DelayTime = 3f;

    protected override void OnEnable()
    {
        if (!IsInvoking(nameof(Hide))) Invoke(nameof(Hide), DelayTime);
    }

    void Hide() => GameObject.SetActive(false);
}
