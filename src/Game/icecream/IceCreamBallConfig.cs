/*
 * Holds the tuning values for balls as private serialized fields and hands them out through
 * getters, so other classes can read but not assign them. IceCreamConfiguration owns one instance
 * and exposes it as BallConfig.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The tuning of balls: sizes while digging, speeds, counts and the ball templates.</summary>
[Serializable]
public sealed class IceCreamBallConfig
{
    /// <summary>
    /// The initialisers here are what a newly created instance starts with. The three sizes rise
    /// from 0.7 through 0.8 to 1.06, and the getters return them unclamped, so an edit has to keep
    /// them in order.
    /// </summary>
    [SerializeField] private float _iceCreamBallBaseSize = 0.7f;
    [SerializeField] private float _iceCreamBallDefaultSize = 0.8f;
    [SerializeField] private float _iceCreamBallMaxSize = 1.06f;
    [SerializeField] private float _ballCircleShowSize = 0.8f;
    [SerializeField] private float _iceCreamBallGrowFactor = 0.018f;
    [SerializeField] private float _ballMoveToSlotSpeed = 30f;
    [SerializeField] private float _ballMoveSpeed = 30f;
    [SerializeField] private float _scaleIntoMouthDuration = 0.5f;
    /// <summary>
    /// The counts are bytes, so they hold whole numbers from 0 to 255.
    /// </summary>
    [SerializeField] private byte _iceCreamMinBallCount = 3;
    [SerializeField] private float _makeBallOffsetY = 1f;
    [SerializeField] private float _dressBallSizeFactor = 1.1f;
    [SerializeField] private float _dressBallSizeDuration = 1f;
    [SerializeField] private byte _garnishBottleDropCount = 15;
    [SerializeField] private byte _everyBallMaxGarnishNum = 25;
    [SerializeField] private byte _coneImbalanceBallCount = 6;
    /// <summary>
    /// Negative by default, and the getter passes the sign on, so a reader gets -1 rather than a
    /// magnitude.
    /// </summary>
    [SerializeField] private float _coneImbalanceFactor = -1f;
    /// <summary>
    /// Both templates are null until assigned, which is why their getters are nullable and callers
    /// must allow for null.
    /// </summary>
    [SerializeField] private Template? _ballTemplate;
    [SerializeField] private Template? _makingBallTemplate;

    /// <summary>
    /// Each getter reads its field on every access, so a changed value is seen at the next read
    /// unless the caller kept a copy.
    /// </summary>
    public float IceCreamBallBaseSize => _iceCreamBallBaseSize;
    public float IceCreamBallDefaultSize => _iceCreamBallDefaultSize;
    public float IceCreamBallMaxSize => _iceCreamBallMaxSize;
    public float BallCircleShowSize => _ballCircleShowSize;
    public float IceCreamBallGrowFactor => _iceCreamBallGrowFactor;
    public float BallMoveToSlotSpeed => _ballMoveToSlotSpeed;
    public float BallMoveSpeed => _ballMoveSpeed;
    public float ScaleIntoMouthDuration => _scaleIntoMouthDuration;
    public byte IceCreamMinBallCount => _iceCreamMinBallCount;
    public float MakeBallOffsetY => _makeBallOffsetY;
    public float DressBallSizeFactor => _dressBallSizeFactor;
    public float DressBallSizeDuration => _dressBallSizeDuration;
    public byte GarnishBottleDropCount => _garnishBottleDropCount;
    public byte EveryBallMaxGarnishNum => _everyBallMaxGarnishNum;
    public byte ConeImbalanceBallCount => _coneImbalanceBallCount;
    public float ConeImbalanceFactor => _coneImbalanceFactor;
    public Template? BallTemplate => _ballTemplate;
    public Template? MakingBallTemplate => _makingBallTemplate;
}
