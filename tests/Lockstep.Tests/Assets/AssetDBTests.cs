/*
 * Checks how the asset database numbers, finds, loads and disposes assets, and how references and
 * links resolve through it. Assets are added first and Load then closes the database to additions;
 * most tests start from a small loaded database with one weapon and one bullet. Look-ups go by id,
 * guid or name and give null when the asset is of another kind. Views with a private copy, stored
 * references and guid links are all compared with those plain look-ups.
 */
namespace Lockstep.Tests.Assets;

public class AssetDBTests
{
    /// <summary>
    /// Counts its hook calls and keeps the database it was handed, so a test can tell one call from
    /// two.
    /// </summary>
    sealed class Weapon : AssetObject
    {
        public int LoadedCount;
        public int DisposedCount;
        public AssetDB? SeenDb;

        public override void Loaded(AssetDB db)
        {
            LoadedCount++;
            SeenDb = db;
        }

        public override void Disposed() => DisposedCount++;
    }

    sealed class Bullet : AssetObject
    {
    }

    /// <summary>
    /// A common base with two concrete kinds, so that look-ups by base type can be compared with
    /// exact ones.
    /// </summary>
    abstract class Shot : AssetObject
    {
    }

    sealed class Slug : Shot
    {
    }

    sealed class Pellet : Shot
    {
    }

    [Fact]
    public void LookUpsByKindAnswerAsTheTypeTestDoesPerDatabaseBeforeAndAfterLoading()
    {
        var first = new AssetDB();
        // Id 1 is a slug in the first database and a pellet in this one, so an answer remembered
        // for one must not be given for the other.
        var second = new AssetDB();
        var slug = new Slug();
        var pellet = new Pellet();
        var other = new Pellet();
        first.Add(slug);
        first.Add(pellet);
        second.Add(other);
        // Look-ups already work before Load.
        Assert.Same(slug, first.FindAsset<Shot>(1));
        Assert.Null(first.FindAsset<Pellet>(1));
        first.Load();
        second.Load();
        // The second round is answered from what the first one kept.
        for (var round = 0; round < 2; round++)
        {
            Assert.Same(slug, first.FindAsset<Shot>(1));
            Assert.Same(pellet, first.FindAsset<Shot>(2));
            Assert.Same(slug, first.FindAsset<Slug>(1));
            Assert.Null(first.FindAsset<Slug>(2));
            Assert.Null(first.FindAsset<Pellet>(1));
            Assert.Same(pellet, first.FindAsset<Pellet>(2));
            Assert.Same(other, second.FindAsset<Pellet>(1));
            Assert.Null(second.FindAsset<Slug>(1));
            Assert.Null(second.FindAsset<Shot>(2));
            // Ids start at 1, so 0, negatives and anything past the last asset give null instead
            // of throwing.
            Assert.Null(first.FindAsset<Shot>(0));
            Assert.Null(first.FindAsset<Shot>(-1));
            Assert.Null(first.FindAsset<Shot>(3));
        }

        // In the view, the copy takes the slug's place for base and exact look-ups alike, while
        // the first database still returns the original.
        var view = first.WithOwnCopy<Slug>(slug.Guid, _ => { })!;
        Assert.NotSame(slug, view.FindAsset<Shot>(1));
        Assert.Same(view.FindAsset<Slug>(1), view.FindAsset<Shot>(1));
        Assert.Same(slug, first.FindAsset<Shot>(1));
    }

    const string WeaponGuid = "0123abcd-4567-89ef-0123-456789abcdef";

    /// <summary>
    /// Ids follow the order of adding: the weapon gets 1 and the bullet 2. The database comes back
    /// already loaded, so callers can't add to it.
    /// </summary>
    static (AssetDB db, Weapon weapon, Bullet bullet) Build()
    {
        var db = new AssetDB();
        var weapon = new Weapon { Name = "gun" };
        var bullet = new Bullet { Name = "default_sleep_material" };
        db.Add(weapon, WeaponGuid);
        db.Add(bullet);
        db.Load();
        return (db, weapon, bullet);
    }

    [Fact]
    public void ResolvesByIdAndGuidAndNullForTheWrongKind()
    {
        var (db, weapon, bullet) = Build();
        Assert.Equal(1, weapon.Id);
        Assert.Equal(2, bullet.Id);
        Assert.Same(weapon, db.FindAsset<Weapon>(1));
        // Id 1 exists but is a weapon, so asking for a bullet gives null and no cast error. The
        // same holds for guids and names below.
        Assert.Null(db.FindAsset<Bullet>(1));
        Assert.Same(weapon, db.FindAsset<Weapon>(WeaponGuid));
        Assert.Null(db.FindAsset<Bullet>(WeaponGuid));
        Assert.Null(db.FindAsset(0));
        Assert.Null(db.FindAsset(-3));
        Assert.Null(db.FindAsset(99));
        Assert.Same(bullet, db.FindAssetByName<Bullet>("default_sleep_material"));
        Assert.Null(db.FindAssetByName<Weapon>("default_sleep_material"));
    }

    // A view with its own copy changes only the copy; every other asset and the shared original stay as they were.
    [Fact]
    public void AViewWithItsOwnCopyLeavesTheSharedAssetAsItWas()
    {
        var (db, weapon, bullet) = Build();
        var view = db.WithOwnCopy<Weapon>(WeaponGuid, w => w.Name = "tuned")!;
        var copy = view.FindAsset<Weapon>(WeaponGuid)!;
        Assert.NotSame(weapon, copy);
        // The copy keeps the original's id and guid, so references stored as either one reach it
        // through the view.
        Assert.Equal(("tuned", 1, WeaponGuid), (copy.Name, copy.Id, copy.Guid));
        Assert.Same(copy, view.FindAsset<Weapon>(1));
        Assert.Equal("gun", db.FindAsset<Weapon>(WeaponGuid)!.Name);
        Assert.Same(bullet, view.FindAsset<Bullet>(2));
        // The view counts as loaded without a Load call of its own.
        Assert.True(view.IsLoaded);
        // No view is made when the guid belongs to an asset of another kind.
        Assert.Null(db.WithOwnCopy<Bullet>(WeaponGuid, _ => { }));
    }

    // A link resolved at load answers as the look-up would in every case, not only the one it caches.
    [Fact]
    public void LoadedLinkAnswersAsTheLookUpDoes()
    {
        var (db, weapon, _) = Build();
        var other = new AssetDB();
        other.Load();
        var unknown = "ffffffff-4567-89ef-0123-456789abcdef";
        // Equal text in a separate string object, so a link that compared only string references
        // would be caught out.
        var copy = new string(WeaponGuid.AsSpan());

        Assert.Same(weapon, new LoadedLink<Weapon>(db, WeaponGuid).In(db, WeaponGuid));
        Assert.Same(weapon, new LoadedLink<Weapon>(db, WeaponGuid).In(db, copy));
        // The link was resolved against one database, so its kept asset must not be returned when
        // another, or none, is asked.
        Assert.Null(new LoadedLink<Weapon>(db, WeaponGuid).In(other, WeaponGuid));
        Assert.Null(new LoadedLink<Weapon>(db, WeaponGuid).In(null, WeaponGuid));
        Assert.Null(new LoadedLink<Bullet>(db, WeaponGuid).In(db, WeaponGuid));
        Assert.Null(new LoadedLink<Weapon>(db, unknown).In(db, unknown));
        Assert.Null(new LoadedLink<Weapon>(db, null).In(db, null));
        // A link whose field changed after load follows the field.
        Assert.Null(new LoadedLink<Weapon>(db, WeaponGuid).In(db, unknown));
    }

    [Fact]
    public void HooksRunOnceEach()
    {
        var (db, weapon, _) = Build();
        // Build has already loaded the database, so this is the second Load, and it must not run
        // the hook again. The second Dispose is held to the same rule.
        db.Load();
        db.Dispose();
        db.Dispose();
        Assert.Equal(1, weapon.LoadedCount);
        Assert.Same(db, weapon.SeenDb);
        Assert.Equal(1, weapon.DisposedCount);
    }

    /// <summary>
    /// The first row fails on its capital letters. The second has the right length of 36 but lacks
    /// the first dash, so checking the length alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("0123ABCD-4567-89ef-0123-456789abcdef")]
    [InlineData("0123abcd4567-89ef-0123-456789abcdef0")]
    [InlineData("not a guid")]
    [InlineData("")]
    public void RejectsMalformedGuids(string guid)
        => Assert.Throws<ArgumentException>(() => new AssetDB().Add(new Bullet(), guid == "" ? "x" : guid));

    [Fact]
    public void RejectsDuplicatesAndLateAdditions()
    {
        var db = new AssetDB();
        db.Add(new Bullet(), WeaponGuid);
        // A guid already taken is a bad argument; adding after Load is a wrong state, hence the
        // different exception below.
        Assert.Throws<ArgumentException>(() => db.Add(new Bullet(), WeaponGuid));
        db.Load();
        Assert.Throws<InvalidOperationException>(() => db.Add(new Bullet()));
    }

    [Fact]
    public void AssetRefsResolveThroughTheDatabaseTheyAreGivenAndStoreZeroForNull()
    {
        var (db, weapon, _) = Build();
        // A reference stores only the id, so the caller supplies the database on each Resolve, and
        // a null database gives null.
        var r = AssetRef<Weapon>.From(weapon);
        Assert.Null(r.Resolve(null));
        Assert.Equal(1, r.Id);
        Assert.Same(weapon, r.Resolve(db));
        Assert.Null(new AssetRef<Bullet>(1).Resolve(db));
        r = AssetRef<Weapon>.From(null);
        // Null is stored as id 0, which no asset has, so it resolves to null again.
        Assert.Equal(0, r.Id);
        Assert.Null(r.Resolve(db));
        Assert.Equal(7, new AssetRef<Weapon>(7).GetHashCode());
    }

    [Fact]
    public void LinksResolveByGuidAndReportOnlyUnknownGuids()
    {
        var (db, weapon, _) = Build();
        using var log = new LogCapture();
        Assert.Same(weapon, new AssetLink<Weapon>(WeaponGuid).Resolve(db));
        Assert.Null(new AssetLink<Weapon>(WeaponGuid).Resolve(null));
        Assert.Null(new AssetLink<Bullet>(WeaponGuid).Resolve(db));
        Assert.Null(new AssetLink<Weapon>("").Resolve(db));
        Assert.Null(new AssetLink<Weapon>(null).Resolve(db));
        // A missing database, a wrong kind and an absent guid are all silent. Only a guid that the
        // database doesn't know logs an error.
        Assert.Empty(log.Entries);
        Assert.Null(new AssetLink<Weapon>("ffffffff-ffff-ffff-ffff-ffffffffffff").Resolve(db));
        Assert.Single(log.Errors);
        Assert.Null(AssetLink<Weapon>.From(null).Guid);
        Assert.Equal(WeaponGuid, AssetLink<Weapon>.From(weapon).Guid);
    }

    [Fact]
    public void AssetRefAndLinkRoundTripOnTheBitStream()
    {
        var w = new BitStream(64);
        var r = new AssetRef<Bullet>(42);
        var l = new AssetLink<Bullet>(WeaponGuid);
        r.Serialize(w);
        l.Serialize(w);
        // The id takes 32 bits and the guid's 36 characters 8 bits each; with the other 17 bits
        // the position is 337.
        Assert.Equal(32 + 1 + 16 + 36 * 8, w.Position);
        // Serialize works both ways: it writes to a stream made with a size and reads from one
        // made over bytes.
        var rd = new BitStream(w.ToArray());
        var r2 = new AssetRef<Bullet>();
        var l2 = new AssetLink<Bullet>();
        r2.Serialize(rd);
        l2.Serialize(rd);
        Assert.Equal(r, r2);
        Assert.Equal(l, l2);
    }

    [Fact]
    public void DerivedGuidsAreWellFormedAndStable()
    {
        Assert.True(AssetGuid.IsValid(AssetGuid.FromId(5)));
        Assert.True(AssetGuid.IsValid(AssetGuid.FromName("Navmesh")));
        // The same name must give the same guid each time, or links stored by guid would stop
        // resolving.
        Assert.Equal(AssetGuid.FromName("bot_agent1"), AssetGuid.FromName("bot_agent1"));
        Assert.NotEqual(AssetGuid.FromName("a"), AssetGuid.FromName("b"));
    }
}
