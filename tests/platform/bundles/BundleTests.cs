/*
 * Writes a small scene into bundle files and checks that it comes back whole and that damaged
 * files are refused. The constructor makes two files: shared holds the texture, and level holds
 * the scene and refers to shared for it, so the first test mounts both before it loads the scene.
 * Damage is done either to the finished file or to the unpacked body, which is packed again so
 * that the reader itself is put to work.
 */
using CsCheck;

namespace Vantor.Platform.Tests;

public sealed class BundleTests : EngineTest
{
    readonly byte[] sharedFile;
    readonly byte[] levelFile;

    public BundleTests()
    {
        BundleTypes.Trust(typeof(Crate).Assembly);
        var picture = new Texture
        {
            width = 1,
            height = 1,
            pixels = [1, 2, 3, 4],
        };
        var lid = new Node("lid") { LocalPosition = Vector3.Up, Active = false };
        var crate = new Crate
        {
            picture = picture,
            lid = lid,
            loot = [new("jam", 2), new("bat", null)],
            prices = { ["jam"] = new(true, 3) },
        };
        Node scene = new Node("Level").With(new Node("crate").With(crate).With(lid));

        var shared = new BundleLayout("shared", [picture]);
        sharedFile = BundleWriter.Write(shared, []);
        // The filter leaves the picture out of this file, and naming the shared layout lets the
        // crate refer to it there.
        levelFile = BundleWriter.Write(
            new BundleLayout("level", [scene], whole => whole != picture) { Scenes = [scene] },
            [shared]
        );
    }

    [Fact]
    public void A_scene_comes_back_with_its_fields_and_the_assets_of_a_bundle_that_arrived_later()
    {
        new Bundle(levelFile).Mount();
        var shared = new Bundle(sharedFile);
        shared.Mount();
        Scenes.Load("Level");
        Step();

        Crate crate = Scenes.Find<Crate>()!;
        // Same, not Equal: the crate must point at the shared bundle's own texture and at the lid
        // in its own scene, not at copies.
        Assert.Same(shared.All<Texture>().Single(), crate.picture);
        Assert.Same(crate.Node.Find("lid"), crate.lid);
        Assert.Equal((Vector3.Up, false), (crate.lid!.Position, crate.lid.Active));
        Assert.Equal([new("jam", 2), new("bat", null)], crate.loot);
        Assert.Equal(new Price(true, 3), crate.prices["jam"]);
    }

    [Fact]
    public void A_truncated_or_altered_file_is_refused()
    {
        for (int i = 0; i < levelFile.Length; i++)
        {
            byte[] altered = [.. levelFile];
            altered[i] ^= 1;
            Assert.Throws<InvalidDataException>(() => new Bundle(altered));
            // The slices run from an empty file to one that is a single byte short.
            Assert.Throws<InvalidDataException>(() => new Bundle(levelFile[..i]));
        }
    }

    [Fact]
    public void A_hostile_body_under_a_true_hash_is_read_or_refused_and_touches_no_scene()
    {
        new Bundle(sharedFile).Mount();
        byte[] body = BundleFile.Unpack(levelFile);
        int version = Scenes.Version;

        Gen.Select(Gen.Int[0, body.Length - 1], Gen.Byte)
            .Array[1, 3]
            .Sample(
                changes =>
                {
                    byte[] hostile = [.. body];
                    foreach ((int at, byte value) in changes)
                        hostile[at] = value;
                    // Pack gives the altered body a matching hash, so the change reaches the
                    // reader. A refusal has to be an InvalidDataException; any other exception
                    // fails the sample.
                    return Record.Exception(() => new Bundle(BundleFile.Pack(hostile)).SceneTemplates)
                        is null
                            or InvalidDataException;
                },
                iter: 2000,
                threads: 1
            );

        Assert.Equal(version, Scenes.Version);
        Assert.Throws<InvalidDataException>(() => BundleTypes.Resolve(typeof(MemoryStream).FullName!, ""));
    }

    /// <summary>
    /// Records compare by value, so loaded loot can be checked against newly made items.
    /// </summary>
    public sealed record Loot(string Name, int? Count);

    public readonly record struct Price(bool Premium, int Amount);

    public sealed class Crate : Component
    {
        public Texture? picture;
        public Node? lid;
        public List<Loot> loot = [];
        public Dictionary<string, Price> prices = [];
    }
}
