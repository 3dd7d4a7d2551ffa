/*
 * Holds the state that shooting, the countdown and zone handling share, along with the art, speeds
 * and object links the player uses. The fields are public, so other components can read and change
 * them directly.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

/// <summary>The player character: movement, contacts, power, life and the level end.</summary>
public sealed partial class PlayerController : Component
{
    public ArraySprite2D[] idleFrames = [];
    public ArraySprite2D[] jumpFrames = [];
    public ArraySprite2D[] squatFrames = [];
    public ArraySprite2D[] shotFrames = [];
    public ArraySprite2D[] dieFrames = [];
    public ArraySprite2D[] walkFrames = [];
    public ArraySprite2D[] swimFrames = [];
    public float animationSpeedSlow = 0.15f;
    public float animationSpeedFast = 0.05f;
    public float moveVelocitySlow = 11.0f;
    public float moveVelocityFast = 18.0f;
    public float moveVelocitySwimSlow = 5.0f;
    public float moveVelocitySwimFast = 8.0f;
    public float growAnimationDelay = 0.06f;
    /// <summary>
    /// Called once per shot to make a new bullet object; when null, Fire skips the spawn.
    /// </summary>
    public Func<GameObject>? BulletTemplate;
    public Func<GameObject>? cameraColliderTemplate;
    public Func<GameObject>? bubble;
    public GameObject? spriteObject;
    public AudioClip? DiamondClip;
    /// <summary>
    /// Fire clears this, and a free shot needs it set.
    /// </summary>
    public bool canShotNow = true;
    public GameObject? cameraCollider;
    public GameObject? backgroundObject;
    public GameObject? flagObject;
    public bool exitedBonus;
    public float jumpDistance = 20.0f;
    public float jumpDistanceSwim = 17.0f;
    public float animationSpeed;
    public float moveVelocity;
    public int playerColor;
    /// <summary>
    /// Makes shots free; without it each one costs coins.
    /// </summary>
    public bool canShot;
    public bool isDead;
    public int lifes = 1;
    public int secondLifes = 3;
    public Rigidbody2D? rigid;
    public SpriteRenderer? render;
    public BoxCollider2D? coll;
    public bool canIncreaseJump;
    /// <summary>
    /// Differs from bigScale only in height, 0.55 against 0.9, whereas the two sprite scales differ
    /// only in width, 0.8 against 1.
    /// </summary>
    public Vector3 smallScale = new(0.9f, 0.55f, 1.0f);
    public Vector3 bigScale = new(0.9f, 0.9f, 1.0f);
    public Vector3 smallSpriteScale = new(0.8f, 1.0f, 1.0f);
    public Vector3 bigSpriteScale = new(1.0f, 1.0f, 1.0f);
    public int currentFrame;
    public float jumpStart;
    /// <summary>
    /// Number of ground contacts under the feet; 0 means airborne and selects the jump frame after
    /// a shot.
    /// </summary>
    public int feetContact;
    public bool walkActivated;
    public bool growingUp;
    public bool isProtected;
    public bool isProtectedByStar;
    public ArraySprite2D[]? currentFrameArray;
    public int currentFrameIndex;
    public bool collidesWithTrap;
    public bool collidesWithBonusEnter;
    public bool collidesWithBonusExit;
    /// <summary>
    /// Meaningful only while one of the two bonus flags is set, as it keeps its last value
    /// afterwards.
    /// </summary>
    public float bonusEnterXPos;
    public bool isEnteringBonus;
    public bool levelFinished;
    public bool isSwimming;
    public bool swimAnimationinished = true;
    public bool walkRight;
    public GameObject? ScoreText;
    /// <summary>
    /// Countdown units of half a second, so 100 lasts 50 seconds; a negative value neither counts
    /// down nor kills.
    /// </summary>
    public int time;

    /// <summary>One frame set in one appearance: the sprites in play order.</summary>
    public sealed class ArraySprite2D
    {
        public Sprite[] array = [];
    }
}
