using Countertop.Engine.Animation;

namespace Countertop.Game.Level.Customers;

/// <summary>
/// Art ids of the dining room. Customers are one skeleton, "customer", whose skin is the kind of guest and
/// whose animation is what the guest is doing or feeling.
/// </summary>
public static class DiningSprites
{
    public const string Door = "dining.door";
    public const string Bar = "dining.bar";
    public const string OrderBoard = "dining.order_board";
    public const string PatienceBack = "dining.patience.back";
    public const string PatienceHigh = "dining.patience.high";
    public const string PatienceMiddle = "dining.patience.middle";
    public const string PatienceLow = "dining.patience.low";
    public const string Heart = "dining.heart";
    public const string Tick = "dining.tick";
    public const string PuddingFreeze = "dining.pudding";

    public const string CustomerSkeleton = "customer";

    public const string SkinStudent = "student";
    public const string SkinOffice = "office";
    public const string SkinGranny = "granny";
    public const string SkinJogger = "jogger";

    /// <summary>The bar's pictures for high, middle and low patience.</summary>
    public static readonly string[] PatienceBars = [PatienceHigh, PatienceMiddle, PatienceLow];

    /// <summary>Every animation a customer plays, with the length of one cycle in seconds.</summary>
    public static readonly SkeletonData Customer = new SkeletonData(CustomerSkeleton)
        .WithAnimation(CustomerController.MoveAnim, 0.8f)
        .WithAnimation(PatienceMood.Idle, 2.4f)
        .WithAnimation(PatienceMood.IdleVariant, 2f)
        .WithAnimation(PatienceMood.Discomfort, 1.4f)
        .WithAnimation(PatienceMood.Frustrating, 1f)
        .WithAnimation(CustomerController.HappyAnim, 0.9f)
        .WithAnimation(CustomerController.HappyOutAnim, 0.8f)
        .WithSkins(SkinStudent, SkinOffice, SkinGranny, SkinJogger);
}
