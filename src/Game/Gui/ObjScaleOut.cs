using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;

namespace SlotKnight.Game.Gui;

/// <summary>Pops an object in from a speck, holds it, shrinks it away again and then hides its own object.</summary>
public sealed class ObjScaleOut : Behaviour
{
    public GameObject holeObj = null!;
    public float waitTime;
    public float scaleOutTime;
    public Vector3 startScaleVector = Vector3.One;
    public Vector3 endScaleVector = new(0.01f);

    Coroutine? sequence;

    /// <summary>Pops in to <paramref name="fScale"/> over half of <paramref name="sOutTime"/>, waits <paramref name="wTime"/>, shrinks away over <paramref name="sOutTime"/>.</summary>
    public void ScaleOutSandHole(float fScale, float wTime, float sOutTime)
    {
        startScaleVector = new Vector3(fScale);
        endScaleVector = new Vector3(0.01f);
        waitTime = wTime;
        scaleOutTime = sOutTime;
        StopCoroutine(sequence);
        sequence = StartCoroutine(ScaleOutSandHole_Co());
    }

    IEnumerator ScaleOutSandHole_Co()
    {
        var t = holeObj.transform;
        t.localScale = endScaleVector;
        t.ScaleTo(startScaleVector, scaleOutTime * 0.5f).SetEase(Ease.InQuad);
        yield return new WaitForSeconds(waitTime);
        t.localScale = startScaleVector;
        t.ScaleTo(endScaleVector, scaleOutTime).SetEase(Ease.InQuad);
        yield return new WaitForSeconds(scaleOutTime);
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
