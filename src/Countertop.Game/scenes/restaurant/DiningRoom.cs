/*
 * Assembles a restaurant's dining room as a tree of scene nodes and hands back the customer
 * factory that drives it. Build places the doors and bar, works out seat positions and one shared
 * board scale, adds a seat with its order board at each, then fills the product and customer
 * factories from templates. The parameters let the same code serve rooms with other menus or seat
 * counts. Customer templates are made once when the class is initialised, and order icons are
 * cached by food id on first use, so repeated builds share both.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Orders;

namespace Countertop.Game.Scenes;

/// <summary>
/// The dining room of the Breakfast Cafe across the middle of the screen: a door on either side, four places at
/// the bar with their order boards above, the customer factory with four kinds of guest, and the order icons.
/// </summary>
public static class DiningRoom
{
    /// <summary>Where customers stand at the bar: their feet, along this height.</summary>
    public const float SeatY = -0.4f;

    /// <summary>The doors lie just outside the screen, left (door 0) and right (door 1).</summary>
    public const float DoorX = 9.6f;

    /// <summary>
    /// The default places, 3.6 apart. SeatPlaces returns this very array for four seats, so callers
    /// must only read it; writing to it would move the seats of later rooms.
    /// </summary>
    public static readonly float[] SeatX = [-5.4f, -1.8f, 1.8f, 5.4f];

    /// <summary>Height of a customer's picture and how far above its feet it is centred.</summary>
    private static readonly Vector2 CustomerSize = new(1.9f, 2.6f);

    private const float BoardHeight = 3.05f;
    private const float AnchorSpacing = 0.44f;
    private const float BarX = -1.42f;
    private const float BoardWidth = 3.2f;
    /// <summary>
    /// Free space left between neighbouring boards. The heart badge needs some of it: centred at
    /// 1.45 and 0.5 wide, it reaches 1.7, while the board's edge is at 1.6.
    /// </summary>
    private const float BoardGap = 0.3f;

    /// <summary>How far apart the outermost places of a larger room may stand.</summary>
    private const float MaxSeatSpan = 13.2f;

    /// <summary>
    /// Must stay above CustomerTemplates: static fields are initialised in textual order, and
    /// BuildCustomerTemplates reads this array at once.
    /// </summary>
    private static readonly (int Id, string Skin)[] Kinds =
    [
        (100, DiningSprites.SkinStudent),
        (101, DiningSprites.SkinOffice),
        (102, DiningSprites.SkinGranny),
        (103, DiningSprites.SkinJogger),
    ];

    public static readonly Template PuddingEffect = new("PuddingEffect", root =>
    {
        // The effect stands 4 units above the customer's feet; the jelly itself wraps the whole guest.
        var jelly = new GameObject("Jelly", root.Transform);
        // 4 - 2.7 = 1.3 above the feet, which is half of the customer's 2.6 height, so the jelly
        // is centred on the guest. Change it together with CustomerSize.
        jelly.Transform.LocalPosition = new Vector3(0f, -2.7f, -0.1f);
        Picture(jelly, DiningSprites.PuddingFreeze, new Vector2(2.2f, 2.9f), DiningLayers.Effect);
    });

    public static readonly Template[] CustomerTemplates = BuildCustomerTemplates();

    /// <summary>Builds the dining room under <paramref name="parent"/> and answers its customer factory.</summary>
    public static CustomerFactory Build(Transform? parent = null, bool isTut = false, Template[]? dishes = null, int seatCount = 4)
    {
        var room = new GameObject("DiningRoom", parent);

        Place(room.Transform, "DoorLeft", DiningSprites.Door, new Vector3(-8.1f, 1.1f, 1f), new Vector2(1.5f, 3.4f), DiningLayers.Door);
        var right = Place(room.Transform, "DoorRight", DiningSprites.Door, new Vector3(8.1f, 1.1f, 1f), new Vector2(1.5f, 3.4f), DiningLayers.Door);
        right.FlipX = true;
        Place(room.Transform, "Bar", DiningSprites.Bar, new Vector3(0f, -0.55f, 0.5f), new Vector2(17.78f, 1.5f), DiningLayers.Bar);

        var doors = new Transform[2];
        doors[0] = Door(room.Transform, "Door0", -DoorX);
        doors[1] = Door(room.Transform, "Door1", DoorX);

        // SeatPlaces may return a different number of places than asked for (four when seatCount
        // is below 1), so everything after this goes by the array's length, not by seatCount.
        var places = SeatPlaces(seatCount);
        var boardScale = BoardScale(places);
        var seats = new Transform[places.Length];
        for (var i = 0; i < seats.Length; i++)
        {
            // Seat names count from 1 while the array index starts at 0, so seats[0] is "Seat1".
            seats[i] = Seat(room.Transform, i + 1, places[i], boardScale).Transform;
        }

        var products = new GameObject("ProductFactory", room.Transform).AddComponent<ProductFactory>();
        products.productPrefabs = OrderIconPrototypes(dishes ?? BreakfastCafeKitchen.Plan.Templates);

        var factory = new GameObject("CustomerFactory", room.Transform).AddComponent<CustomerFactory>();
        factory.seats = seats;
        factory.spawnPos = doors;
        factory.isTut = isTut;
        factory.customerPrefabs = new CustomerController[CustomerTemplates.Length];
        for (var i = 0; i < CustomerTemplates.Length; i++)
        {
            // Takes the controller of the shared template, so changing it through one factory
            // would affect each room built later.
            factory.customerPrefabs[i] = CustomerTemplates[i].Read<CustomerController>()!;
        }

        return factory;
    }

    /// <summary>
    /// Where <paramref name="count"/> places stand along the bar: the cafe's four, or an even spread that keeps
    /// clear of the doors for the larger rooms.
    /// </summary>
    public static float[] SeatPlaces(int count)
    {
        if (count == SeatX.Length || count < 1)
        {
            return SeatX;
        }

        // Keeps the cafe's 3.6 spacing until the room would exceed MaxSeatSpan. Three places stay
        // 3.6 apart; five get 13.2 / 4 = 3.3 and stand at -6.6, -3.3, 0, 3.3 and 6.6. The inner
        // Max avoids dividing by zero for a single place.
        var spacing = Math.Min(SeatX[1] - SeatX[0], MaxSeatSpan / Math.Max(1, count - 1));
        var places = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x = 0; a single place lands exactly there.
            places[i] = (i - ((count - 1) / 2f)) * spacing;
        }

        return places;
    }

    /// <summary>Boards shrink when places stand closer than a board is wide, so neighbours never overlap.</summary>
    private static float BoardScale(float[] places) =>
        places.Length < 2 ? 1f : Math.Min(1f, (places[1] - places[0] - BoardGap) / BoardWidth);

    /// <summary>One order icon template per dish of the restaurant's kitchen, in the kitchen's order.</summary>
    private static Product[] OrderIconPrototypes(Template[] dishes)
    {
        var icons = new List<Product>(dishes.Length);
        foreach (var dish in dishes)
        {
            var food = dish.Read<Food>();
            // Dishes without a Food or a definition are skipped, so the result can be shorter than
            // the input and its indexes need not match the dishes'.
            if (food?.foodBase is { } definition)
            {
                icons.Add(OrderIcon(definition, food is Coffee).Read<Product>()!);
            }
        }

        return [.. icons];
    }

    /// <summary>
    /// Filled by OrderIcon under a lock on the dictionary itself and never emptied, so icons
    /// outlive the room that first asked for them.
    /// </summary>
    private static readonly Dictionary<int, Template> OrderIcons = [];

    private static Template OrderIcon(FoodBaseScriptableObject definition, bool isDrink)
    {
        lock (OrderIcons)
        {
            // Only the food id is the key: the first caller's definition and drink flag decide the
            // icon, and later calls with the same id get that one whatever they pass.
            if (OrderIcons.TryGetValue(definition.foodId, out var known))
            {
                return known;
            }

            // Declared before it is built because the lambda refers to it. The lambda captures the
            // variable, not its value, so a root built after the assignment gets the finished
            // template and not null.
            Template template = null!;
            template = new Template("OrderIcon" + definition.foodId.ToString(CultureInfo.InvariantCulture), root =>
            {
                Picture(root, KitchenSprites.Dish(definition.foodId), isDrink ? new Vector2(0.62f, 0.74f) : new Vector2(0.88f, 0.66f), DiningLayers.Icon);
                var animator = root.AddComponent<StateAnimator>()
                    .WithState(FoodAnimatorController.FoodAppear, KitchenTemplates.DishAppearSeconds)
                    .WithState(FoodAnimatorController.Idle, 1f, loop: true);
                root.AddComponent<FoodAnimatorController>();
                var pop = root.AddComponent<AnimatorPop>();
                pop.animator = animator;
                pop.growStates = [FoodAnimatorController.FoodAppear];
                var product = root.AddComponent<Product>();
                product.foodBase = definition;
                product.template = template;
            });
            OrderIcons[definition.foodId] = template;
            return template;
        }
    }

    private static Template[] BuildCustomerTemplates()
    {
        var templates = new Template[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
        {
            // Locals of the loop body, so each template's lambda keeps its own id and skin.
            var (id, skin) = Kinds[i];
            Template template = null!;
            template = new Template("Customer" + id.ToString(CultureInfo.InvariantCulture), root =>
            {
                var body = new GameObject("Body", root.Transform);
                // Lifts the picture by half its height, 1.3, so that the root's position marks the
                // guest's feet, as SeatY expects.
                body.Transform.LocalPosition = new Vector3(0f, CustomerSize.Y / 2f, 0f);
                var skeleton = body.AddComponent<SkeletonAnimation>();
                skeleton.Data = DiningSprites.Customer;
                skeleton.Skin = skin;
                skeleton.Size = CustomerSize;
                skeleton.SortingOrder = DiningLayers.Customer;
                root.AddComponent<CustomerAnimationController>().skeletonAnimation = skeleton;
                var customer = root.AddComponent<CustomerController>();
                customer.customerId = id;
                customer.puddingEffectPrefab = PuddingEffect;
                customer.template = template;
            });
            templates[i] = template;
        }

        return templates;
    }

    /// <summary>
    /// Makes a bare point without a picture, level with the seats; the visible doors are placed
    /// separately in Build.
    /// </summary>
    private static Transform Door(Transform room, string name, float x)
    {
        var door = new GameObject(name, room);
        door.Transform.LocalPosition = new Vector3(x, SeatY, 0f);
        return door.Transform;
    }

    /// <summary>
    /// Builds one seat with its hidden order board and the icon anchors, and wires them into the
    /// SeatController.
    /// </summary>
    private static SeatController Seat(Transform room, int number, float x, float boardScale)
    {
        var name = "Seat" + number.ToString(CultureInfo.InvariantCulture);
        var root = new GameObject(name, room);
        root.Transform.LocalPosition = new Vector3(x, SeatY, 0f);
        var seat = root.AddComponent<SeatController>();

        var board = new GameObject("OrderBoard", root.Transform);
        board.Transform.LocalPosition = new Vector3(0f, BoardHeight, 0f);
        board.Transform.LocalScale = new Vector3(boardScale, boardScale, 1f);
        Picture(board, DiningSprites.OrderBoard, new Vector2(BoardWidth, 1.15f), DiningLayers.Board);
        seat.orderAnimator = board.AddComponent<StateAnimator>()
            .WithState(SeatController.Appear, 0.25f)
            .WithState(SeatController.Disappear, 0.25f);
        var pop = board.AddComponent<AnimatorPop>();
        pop.animator = seat.orderAnimator;
        pop.growStates = [SeatController.Appear];
        pop.shrinkStates = [SeatController.Disappear];
        seat.orderBoard = board;

        Place(board.Transform, "PatienceBack", DiningSprites.PatienceBack, new Vector3(BarX, 0f, 0f), new Vector2(0.3f, 0.95f), DiningLayers.BoardDetail);
        var mask = new GameObject("PatienceMask", board.Transform);
        // The mask's origin sits at the foot of the fill: the fill is 0.85 high and is raised by
        // half of that, 0.425, inside the mask. Scaling the mask in Y therefore lowers the bar's
        // top and leaves its foot in place.
        mask.Transform.LocalPosition = new Vector3(BarX, -0.425f, 0f);
        var fill = Place(mask.Transform, "PatienceFill", DiningSprites.PatienceHigh, new Vector3(0f, 0.425f, 0f), new Vector2(0.2f, 0.85f), DiningLayers.BoardBadge);
        seat.spriteMask = mask.Transform;
        seat.frontBar = fill;
        seat.frontBars = DiningSprites.PatienceBars;

        seat.heartIcon = Place(board.Transform, "Heart", DiningSprites.Heart, new Vector3(1.45f, 0.5f, 0f), new Vector2(0.5f, 0.46f), DiningLayers.BoardBadge).GameObject;
        seat.tickIcon = Place(board.Transform, "Tick", DiningSprites.Tick, new Vector3(0f, 0f, 0f), new Vector2(0.8f, 0.8f), DiningLayers.BoardBadge).GameObject;
        seat.heartIcon.SetActive(false);
        seat.tickIcon.SetActive(false);
        board.SetActive(false);

        // Anchors are named after their seat: the glide tweens of icons are named after their anchor.
        seat.productsPos = new Transform[OrderBoardLayout.AnchorCount];
        for (var i = 0; i < OrderBoardLayout.AnchorCount; i++)
        {
            var anchor = new GameObject(name + "Anchor" + i.ToString(CultureInfo.InvariantCulture), root.Transform);
            // Anchors hang from the seat, not the board, so hiding the board does not hide them
            // and its scale must be applied here by hand. At scale 1, anchor 0 is at -0.88 + 0.12
            // = -0.76 and anchor 2 at 0.12, right of centre and away from the patience bar.
            anchor.Transform.LocalPosition = new Vector3((((i - 2) * AnchorSpacing) + 0.12f) * boardScale, BoardHeight + 0.02f, -0.1f);
            anchor.Transform.LocalScale = new Vector3(boardScale, boardScale, 1f);
            seat.productsPos[i] = anchor.Transform;
        }

        return seat;
    }

    /// <summary>
    /// The position is local to the parent, so pieces placed under a board shrink with it.
    /// </summary>
    private static SpriteRenderer Place(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int layer)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        return Picture(node, sprite, size, layer);
    }

    private static SpriteRenderer Picture(GameObject node, string sprite, Vector2 size, int layer)
    {
        var picture = node.AddComponent<SpriteRenderer>();
        picture.SpriteId = sprite;
        picture.Size = size;
        picture.SortingOrder = layer;
        return picture;
    }
}
