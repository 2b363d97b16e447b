using System.Numerics;
using Game.App;
using Game.LittleGames.Frame;
using Platform;

namespace Game.LittleGames.Breakout;

/// <summary>
/// The breakout scene "BreakoutGame" (the one the hub opens): a camera high above the board, walls on three sides,
/// the lost-ball trigger "Bottom" below the paddle, the blocks of the board layout, one ball resting above the
/// paddle, the music and the game with its screen. Every surface the ball meets bounces it back at full speed.
/// </summary>
public static class BreakoutScenes
{
    public const string Game = "BreakoutGame";
    /// <summary>The scene the hub opens.</summary>
    public const string First = Game;

    public const float PaddleZ = -30f, BottomZ = -37f, TopInner = 36f, SideInner = 22.5f;
    const float Wall = 2f, BlockTopZ = 27f, RowStep = 2.7f, ColumnStep = 5.4f;

    static readonly PhysicMaterial Bouncy = new("Bouncy") { Bounciness = 1f, DynamicFriction = 0f, BounceCombine = PhysicMaterialCombine.Maximum, FrictionCombine = PhysicMaterialCombine.Minimum };

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Game, Build);

    static void Build()
    {
        var layout = BoardLayout.Load();
        var sounds = BreakoutSounds.Shared;
        SceneKit.MainCamera(new Vector3(0, 128, -13), new Vector3(0, 0, 3.5f), Color.FromHex(0x141838), 35f);
        SceneKit.KeyLight(new Vector3(60, -25, 0), 0.8f, Color.FromHex(0xFFF4E6));
        SceneKit.Ambient(Color.FromHex(0xC8D2FF), 0.55f);
        BreakoutArt.Floor(new Vector3(0, -1.2f, 0), new Vector2(2 * SideInner + 2 * Wall, TopInner - BottomZ + 8));
        BuildWalls(sounds);
        var bottom = new GameObject(Ball.BottomName);
        bottom.Transform.Position = new Vector3(0, 0, BottomZ);
        var trigger = bottom.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4 * SideInner, 6, 2);
        trigger.IsTrigger = true;

        BuildPaddle(sounds);
        var ballPrefab = BallPrefab();
        ballPrefab.Instantiate(null, new Vector3(0, 0, PaddleZ + 2.4f), null);
        var powerUps = new BreakoutPowerUps(ballPrefab, layout.SizeStep, sounds.PowerUp);
        var lines = layout.Lines;
        for (int row = 0; row < lines.Count; row++)
            for (int column = 0; column < BoardLayout.Columns; column++)
                if (lines[row][column] != '.')
                    BuildBlock(lines[row][column], new Vector3((column - (BoardLayout.Columns - 1) / 2f) * ColumnStep, 0, BlockTopZ - row * RowStep), powerUps, sounds);

        new GameObject("Music").AddComponent<PlayMusic>().BackgroundMusic = sounds.Music;
        var go = new GameObject("GameBreakManager");
        var game = go.AddComponent<GameBreakManager>();
        game.StartSound = sounds.Start;
        game.FailedSound = sounds.Failed;
        game.audioSource = go.AddComponent<AudioSource>();
        game.audioSource.PlayOnAwake = false;
        BreakoutScreens.Build(game);
    }

    static void BuildWalls(BreakoutSounds sounds)
    {
        var look = ShapeParts.Lit(Color.FromHex(0xB9B2FF), "Wall", Color.FromHex(0x262050));
        float length = TopInner - BottomZ + 2 * Wall;
        WallAt(new Vector3(-SideInner - Wall / 2, 0, (TopInner + BottomZ) / 2), new Vector3(Wall, 2, length), look, sounds);
        WallAt(new Vector3(SideInner + Wall / 2, 0, (TopInner + BottomZ) / 2), new Vector3(Wall, 2, length), look, sounds);
        WallAt(new Vector3(0, 0, TopInner + Wall / 2), new Vector3(2 * SideInner + 2 * Wall, 2, Wall), look, sounds);
    }

    static void WallAt(Vector3 position, Vector3 size, Material look, BreakoutSounds sounds)
    {
        var wall = Primitives.Create(PrimitiveType.RoundedBox, "Wall");
        wall.Transform.Position = position;
        wall.Transform.LocalScale = size;
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = look;
        wall.AddComponent<BoxCollider>().Material = Bouncy;
        wall.AddComponent<PlaySoundOnHit_Simple>().Sound = sounds.Bounce;
    }

    static void BuildPaddle(BreakoutSounds sounds)
    {
        var go = new GameObject(PowerUpBase.PaddleName);
        go.Transform.Position = new Vector3(0, 0, PaddleZ);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var shape = go.AddComponent<CapsuleCollider>();
        (shape.Direction, shape.Radius, shape.Height, shape.Material) = (0, 0.8f, 6.5f, Bouncy);
        var body = ShapeParts.Part(go.Transform, PrimitiveType.Capsule, "Body", Vector3.Zero, new Vector3(1.6f, 3.25f, 1.6f), ShapeParts.Lit(Color.FromHex(0xFF6FA5), "Paddle", Color.FromHex(0x401830)));
        body.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ShapeParts.Part(go.Transform, PrimitiveType.Capsule, "Stripe", new Vector3(0, 0.25f, 0), new Vector3(1.2f, 1.2f, 1.2f), ShapeParts.Lit(Color.White, "Stripe", Color.FromHex(0x505050)))
            .Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        go.AddComponent<EmitParticlesOnHit>();
        go.AddComponent<PlaySoundOnHit_Simple>().Sound = sounds.Bounce;
        go.AddComponent<Paddle>();
    }

    static Prefab BallPrefab() => new("Ball", () =>
    {
        var go = new GameObject("Ball");
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.AngularDrag = 0f;
        go.AddComponent<SphereCollider>().Material = Bouncy;
        go.Transform.LocalScale = new Vector3(BreakoutArt.BallDiameter);
        ShapeParts.Part(go.Transform, PrimitiveType.Sphere, "Body", Vector3.Zero, Vector3.One, ShapeParts.Lit(Color.FromHex(0xF4F1FF), "Ball", Color.FromHex(0x5A5470)));
        go.AddComponent<Ball>();
        return go;
    });

    static void BuildBlock(char kind, Vector3 position, BreakoutPowerUps powerUps, BreakoutSounds sounds)
    {
        var go = new GameObject("Block");
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        (box.Size, box.Material) = (BreakoutArt.BlockSize, Bouncy);
        var body = ShapeParts.Part(go.Transform, PrimitiveType.RoundedBox, "Body", Vector3.Zero, BreakoutArt.BlockSize, ShapeParts.Lit(Color.White, "Block"));
        var block = go.AddComponent<Block>();
        block.FallDown = kind == 'f';
        block.body = body.GetComponent<MeshRenderer>()!;
        block.woggle = body.AddComponent<Woggle>();
        body.AddComponent<RandomColor>().target = block.body;
        go.AddComponent<PlaySoundOnHit_Pitch>().Sound = sounds.Block;
        if (powerUps.For(kind) is not { } drop) return;
        go.AddComponent<DropPowerUpOnHit>().effect_obj = drop;
        var coin = BreakoutArt.Decal(body.Transform, "Coin", BreakoutArt.CoinMark(), new Vector3(0, 0.52f, 0), 1f);
        coin.Transform.LocalScale = new Vector3(1.5f / BreakoutArt.BlockSize.X, 1.5f / BreakoutArt.BlockSize.Z, 1);   // 1.5 units across on the scaled body
    }
}
