using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Battle;

/// <summary>The record on every enemy and boss: its hit points, what its death pays, and the parts other code moves or colours.</summary>
public sealed class Info_Enemy : Behaviour
{
    /// <summary>"AddGround" when its death extends the field, else "Normal".</summary>
    public string posType = "Normal";
    /// <summary>"Mon" or "Boss".</summary>
    public string enemyType = "Mon";
    public bool isDead;
    /// <summary>The stage index for a monster, the boss id for a boss.</summary>
    public int enemyID;
    public double enemyHP_All;
    public double enemyHP;
    public long enemyExp;
    public long rewardGold;
    /// <summary>Where the hero stands to strike it.</summary>
    public Transform playerPos = null!;
    public GameObject? hpBarObj;
    /// <summary>The body model; it carries the animator.</summary>
    public GameObject childMainBody = null!;
    /// <summary>Where the hit-point bar and the sweat effect sit.</summary>
    public Transform hpBarPos = null!;
    /// <summary>The pieces recoloured by difficulty.</summary>
    public MeshRenderer[] meshRenderers = [];
    /// <summary>Weapon models shown by difficulty, one per sub-stage.</summary>
    public GameObject[] weapons = [];
    public GameObject[] heads = [];
    public float deathTime;

    /// <summary>Hides the enemy <paramref name="dTime"/> seconds (scaled) from now; the pool may then hand it out again.</summary>
    public void HideEnemy(float dTime)
    {
        deathTime = dTime;
        StartCoroutine(HideEnemy_Co());
    }

    IEnumerator HideEnemy_Co()
    {
        yield return new WaitForSeconds(deathTime);
        gameObject.SetActive(false);
    }

    public void EnemyTurn_Left() => TurnTo(SetStageManager.Instance._heroAction?.posLeft);

    public void EnemyTurn_Right() => TurnTo(SetStageManager.Instance._heroAction?.posRight);

    void TurnTo(Transform? point)
    {
        if (point == null) return;
        var p = point.position;
        transform.LookAt(new Vector3(p.X, transform.position.Y, p.Z));
    }
}
