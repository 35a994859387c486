using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Battle;

/// <summary>A floating damage number. The GUI effects set its text and play its clip; a reused one starts at full size.</summary>
public sealed class DamageFloating : Behaviour
{
    public Engine.Animation.Animation? anim;
    public Text? txtDamage;

    protected override void OnEnable()
    {
        transform.localScale = Vector3.One;
        if (txtDamage != null) txtDamage.transform.localScale = Vector3.One;
    }
}
