using System.Collections;
using System.Globalization;
using System.Numerics;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The small motions every window uses: the press pulse of buttons, resource icons that fly to the HUD counter
/// that receives them, and floating numbers. Positions handed in are screen pixels, as widgets under a screen
/// canvas have them; battle code projects world points through its camera first.
/// </summary>
public sealed class Actions_GUI : Behaviour
{
    public const string FloatingClip = "GUI_DamageFloating";

    // Press pulse memory: the last pulsed object and its scale before the pulse.
    public GameObject? objOld;
    public GameObject? objNew;
    public float axisX_Old;
    public float axisY_Old;
    public float axisZ_Old;
    public float axisX_New;
    public float axisY_New;
    public float axisZ_New;

    /// <summary>The number of icons of the flight being started.</summary>
    public long resMoveCount;
    /// <summary>The next flight comes from a defeated enemy, so its icons follow each other faster.</summary>
    public bool isFromEnemy;
    public GameObject? instanceMovIcon;
    public ResMoveToTop? _resMoveToTop;

    public GameObject? instanceFloatingObj;
    public DamageFloating? _damageFloating;

    public static Actions_GUI Instance => World.Current.Singleton<Actions_GUI>("Actions_GUI");

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
    }

    /// <summary>The press pulse: out to <paramref name="scale"/> times the size in 0.1 s and back in 0.1 s.</summary>
    public void ObjScaleUpDown(GameObject crtObj, float scale) => ObjScaleUpDown(crtObj, scale, scale, scale, 0.1f);

    public void ObjScaleUpDown(GameObject crtObj, float scale, float time) => ObjScaleUpDown(crtObj, scale, scale, scale, time);

    /// <summary>
    /// A pulse with a factor per axis, each way lasting <paramref name="time"/>. Pulsing the object pulsed last
    /// again starts over from the size remembered before its first pulse, so quick presses never shrink it.
    /// </summary>
    public void ObjScaleUpDown(GameObject crtObj, float scaleX, float scaleY, float scaleZ, float time)
    {
        objNew = crtObj;
        var t = crtObj.transform;
        Vector3 baseScale;
        if (objOld == null || objOld != crtObj)
        {
            baseScale = t.localScale;
            (axisX_New, axisY_New, axisZ_New) = (baseScale.X, baseScale.Y, baseScale.Z);
            (axisX_Old, axisY_Old, axisZ_Old) = (baseScale.X, baseScale.Y, baseScale.Z);
            objOld = crtObj;
        }
        else
        {
            world.Tweens.KillAll(crtObj);
            baseScale = new Vector3(axisX_Old, axisY_Old, axisZ_Old);
            t.localScale = baseScale;
        }
        t.ScaleTo(baseScale * new Vector3(scaleX, scaleY, scaleZ), time).SetEase(Ease.OutQuad);
        t.ScaleTo(baseScale, time).SetDelay(time).SetEase(Ease.InQuad);
    }

    /// <summary>Flies icons of a resource from <paramref name="stPos"/> to the HUD counter that receives it, one a frame apart at most.</summary>
    public void ResIconMoving(int symID, long getAmount, Vector3 stPos)
    {
        // Reduced motion flies one icon for the gain, not a stream of them.
        resMoveCount = GuiManager.Instance.reducedMotion ? Math.Min(1, IconCount(symID, getAmount)) : IconCount(symID, getAmount);
        StartCoroutine(ResIconMoving_Co(symID, stPos));
    }

    /// <summary>How many icons a gain of <paramref name="getAmount"/> flies.</summary>
    static long IconCount(int symID, long getAmount)
    {
        switch (symID)
        {
            case 0:
                long volume = JsonLoader.Instance.tBalance[0].onePortionVolume;
                return Math.Clamp(volume == 0 ? 0 : getAmount / volume, 1, 5);
            case 2:
            case 4:
                return Math.Min(getAmount, 5);
            case 100:
                return CalcFunctions.Instance.GetGoldIconCount(getAmount);
            default:
                return getAmount;
        }
    }

    IEnumerator ResIconMoving_Co(int symID, Vector3 stPos)
    {
        // Read at once: a flight started later must not change this one.
        float interval = isFromEnemy ? 0.1f : 0.2f;
        long count = resMoveCount;
        var pool = ObjectPoolManager.Instance.objPool_ResMove;
        for (long i = 0; i < count; i++)
        {
            yield return null;
            var icon = pool?.Get(stPos, Quaternion.Identity);
            if (icon != null)
            {
                instanceMovIcon = icon;
                _resMoveToTop = icon.GetComponent<ResMoveToTop>();
                _resMoveToTop?.ResMoveTo(symID, stPos);
            }
            yield return new WaitForSeconds(i == count - 1 ? 0f : interval);
        }
        isFromEnemy = false;
    }

    /// <summary>"-" and the damage to one decimal, ties to even: 12.25 shows "-12.2", 30 shows "-30".</summary>
    public void CreatDamageFloating(float inputAmount, Vector3 stPos, float scale)
    {
        var text = Floating(stPos, scale);
        // Rounded in double precision, so a float just above a tie (0.05f) is not taken for one.
        if (text != null) text.text = "-" + Math.Round((double)inputAmount, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"-" and the swords spent.</summary>
    public void CreatSwordFloating(long inputAmount, Vector3 stPos, float scale)
    {
        var text = Floating(stPos, scale);
        if (text != null) text.text = "-" + inputAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+" for "Plus" and "-" for "Minus", then the potions; another type leaves the text as it was.</summary>
    public void CreatPotionFloating(string type, long inputAmount, Vector3 stPos, float scale)
    {
        var text = Floating(stPos, scale);
        if (text == null) return;
        string amount = inputAmount.ToString(CultureInfo.InvariantCulture);
        if (type == "Plus") text.text = "+" + amount;
        else if (type == "Minus") text.text = "-" + amount;
    }

    /// <summary>Gold gains show by their flying icons, not by a number.</summary>
    public void CreatGoldFloating(long inputAmount, Vector3 stPos, float scale) { }

    /// <summary>A floating text from the pool at the point, at the scale, its clip started; null when the pool gives none.</summary>
    Engine.UI.Widgets.Text? Floating(Vector3 stPos, float scale)
    {
        var go = ObjectPoolManager.Instance.objPool_DamageFloating?.Get(stPos, Quaternion.Identity);
        if (go == null) return null;
        instanceFloatingObj = go;
        _damageFloating = go.GetComponent<DamageFloating>();
        go.transform.localScale = new Vector3(scale);
        _damageFloating?.anim?.Play(FloatingClip);
        return _damageFloating?.txtDamage;
    }
}
