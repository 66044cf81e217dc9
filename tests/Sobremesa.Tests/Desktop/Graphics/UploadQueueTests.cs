using Sobremesa.Desktop.Graphics;

namespace Sobremesa.Tests.Desktop.Graphics;

/// <summary>The order of the device's jobs and the time a frame gives them, with the jobs counted and not done.</summary>
public sealed class UploadQueueTests
{
    /// <summary>In microseconds: a frame's time for uploads, and what one job other than a slice takes.</summary>
    const long UploadTime = 2000, JobTime = 100;

    readonly Clock clock = new();
    readonly HashSet<int> resident = [];
    readonly List<int> missing = [];
    readonly PageResidency residency;
    readonly Jobs jobs;
    readonly UploadQueue queue;

    public UploadQueueTests()
    {
        residency = new(10, resident.Contains, _ => 100);
        jobs = new(clock, resident);
        queue = new(jobs, residency, clock);
    }

    [Fact]
    public void A_slab_or_a_page_is_begun_only_as_a_frames_first_job_and_thumbnails_go_between_pages()
    {
        jobs.SlabsToMake = 2;
        jobs.Thumbnails.Enqueue(5);
        jobs.Thumbnails.Enqueue(6);
        jobs.Unpacked.Enqueue(1);
        jobs.Unpacked.Enqueue(2);

        // Each mipmap of a slab takes a frame to itself.
        Assert.Equal(["slab"], Frame(shown: [1, 2]));
        Assert.Equal(["slab"], Frame(shown: [1, 2]));
        // The thumbnails come first, and the page waits for the next frame's first job.
        Assert.Equal(["thumbnail 5", "thumbnail 6"], Frame(shown: [1, 2]));
        // Four slices of 800 µs: the frame's time is spent after three. A slab that may be made from the first of them
        // on, the pages being measured meanwhile, waits for the next frame, and the slices with it.
        jobs.SlabsOnce = ("slice 1", 1);
        Assert.Equal(["begin 1", "slice 1", "slice 1", "slice 1"], Frame(shown: [1, 2]));
        Assert.Equal(["slab"], Frame(shown: [1, 2]));
        // The other page waits though there is time, and the thumbnail that came meanwhile goes first.
        jobs.Thumbnails.Enqueue(7);
        Assert.Equal(["slice 1", "landed 1", "thumbnail 7"], Frame(shown: [1, 2]));
        Assert.Equal(["begin 2", "slice 2", "slice 2", "slice 2"], Frame(shown: [1, 2]));
        Assert.Equal(["slice 2", "landed 2"], Frame(shown: [1, 2]));
        Assert.Empty(Frame(shown: [1, 2]));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1000, 2)]
    [InlineData(1899, 1)]
    [InlineData(UploadTime, 0)]
    public void A_frame_spends_what_is_left_of_its_time_after_its_letters_and_stops_between_slices(long spent, int slices)
    {
        jobs.SliceTime = 500;
        jobs.SlicesAPage = 10;
        jobs.Unpacked.Enqueue(1);

        var done = Frame(shown: [1], spent);

        Assert.Equal(slices, done.Count(job => job == "slice 1"));
        Assert.Equal(spent < UploadTime, done.Contains("begin 1"));
    }

    [Theory]
    [InlineData(false, false, false, new[] { "returned 3" })]
    [InlineData(true, true, false, new[] { "returned 3" })]
    [InlineData(true, false, true, new[] { "begin 3", "returned 3" })]
    [InlineData(true, false, false, new[] { "begin 3", "slice 3", "slice 3", "slice 3" })]
    public void A_page_unpacked_but_no_longer_kept_or_on_the_device_already_is_returned_and_not_begun(
        bool isKept, bool isResident, bool findsNoRoom, string[] done)
    {
        jobs.Unpacked.Enqueue(3);
        if (isResident)
            resident.Add(3);
        if (findsNoRoom)
            jobs.NoRoom.Add(3);

        // Only expected, the page may not make textures of its own.
        Assert.Equal(done, Frame(shown: [], expected: isKept ? [3] : []));
    }

    [Fact]
    public void Completing_finishes_the_page_on_its_way_and_then_every_page_shown_from_a_thumbnail()
    {
        jobs.SlicesAPage = 10;
        jobs.Unpacked.Enqueue(1);
        Frame(shown: [1]);
        var list = new DrawList();
        foreach (var page in new[] { 1, 2, 1, 4 })
            list.Add(new Drawing { Sprite = new("piece", Vector2.One, default, page, default, default, default) });
        resident.Add(4);

        queue.Complete(list);

        Assert.Equal(["slice 1", "landed 1", "unpacked now 2", "begin 2", "slice 2", "landed 2"], jobs.Taken());
        Assert.Null(queue.Upload);
    }

    [Theory]
    [InlineData(false, new[] { 2, 1 }, true)]
    [InlineData(false, new[] { 2 }, false)]
    [InlineData(true, new[] { 1 }, false)]
    public void A_page_on_its_way_into_a_slab_that_is_let_go_is_returned(bool isOwn, int[] evicted, bool isReturned)
    {
        (jobs.SlicesAPage, jobs.SliceTime, jobs.MakesOwn) = (10, UploadTime, isOwn);
        jobs.Unpacked.Enqueue(1);
        Assert.Equal(["begin 1", "slice 1"], Frame(shown: [1]));

        queue.LetGo([.. evicted]);

        string[] returned = isReturned ? ["returned 1"] : [], next = isReturned ? [] : ["slice 1"];
        Assert.Equal(returned, jobs.Taken());
        Assert.Equal(next, Frame(shown: [1]));
    }

    /// <summary>Plays a frame that shows and expects these pages, its letters having taken this long, and gives its jobs.</summary>
    string[] Frame(int[] shown, long spent = 0, int[]? expected = null)
    {
        jobs.Taken();
        residency.NextFrame();
        foreach (var page in shown)
            residency.Shown(page);
        foreach (var page in expected ?? [])
            residency.Expected(page, isNear: true);
        residency.Choose(room: 1000, queue.Upload?.Page ?? -1, missing);
        var since = clock.Now;
        clock.Now += spent;
        queue.Run(since);
        clock.Now = since + 1_000_000;
        return jobs.Taken();
    }

    sealed class Clock : TimeProvider
    {
        public long Now = 1_000_000;

        public override long TimestampFrequency => 1_000_000;

        public override long GetTimestamp() => Now;
    }

    /// <summary>Jobs that only take their time and are written down.</summary>
    sealed class Jobs(Clock clock, HashSet<int> resident) : IUploadJobs
    {
        public readonly Queue<int> Thumbnails = new(), Unpacked = new();
        public readonly HashSet<int> NoRoom = [];
        public int SlabsToMake, SlicesAPage = 4;
        public long SliceTime = 800;
        public bool MakesOwn;

        /// <summary>Slabs that may be made once this job is done, as when the worker has measured the pages meanwhile.</summary>
        public (string? Job, int Slabs) SlabsOnce;

        readonly List<string> done = [];
        readonly Dictionary<int, int> slicesPut = [];

        public string[] Taken()
        {
            string[] taken = [.. done];
            done.Clear();
            return taken;
        }

        public bool MakeSlab()
        {
            if (SlabsToMake == 0)
                return false;
            SlabsToMake--;
            return Did("slab");
        }

        public bool PutThumbnail() => Thumbnails.TryDequeue(out var page) && Did($"thumbnail {page}");

        public bool TryTake(out UnpackedPage unpacked)
        {
            unpacked = Unpacked.TryDequeue(out var page) ? Page(page) : null!;
            return unpacked is not null;
        }

        public UnpackedPage UnpackNow(int page)
        {
            Did($"unpacked now {page}");
            return Page(page);
        }

        public void Return(UnpackedPage unpacked) => Did($"returned {unpacked.Page}");

        /// <summary>A page that finds no room may make textures of its own; without them, it is not begun.</summary>
        public PageLocation? Place(UnpackedPage unpacked, bool mayMakeOwn)
        {
            Did($"begin {unpacked.Page}");
            var findsRoom = !NoRoom.Contains(unpacked.Page);
            if (!findsRoom && !mayMakeOwn)
                return null;
            slicesPut[unpacked.Page] = 0;
            return new(new PageTextures([]), 0, 0, IsOwn: MakesOwn || !findsRoom);
        }

        public bool PutSlice(PageUpload upload, int pixels)
        {
            Did($"slice {upload.Page}");
            clock.Now += SliceTime - JobTime;
            slicesPut[upload.Page] = pixels > SlicePixelsAtMost ? SlicesAPage : slicesPut[upload.Page] + 1;
            return slicesPut[upload.Page] == SlicesAPage;
        }

        public void Landed(PageUpload upload)
        {
            resident.Add(upload.Page);
            Did($"landed {upload.Page}");
        }

        /// <summary>More pixels than one slice is given: the rest of the page at once.</summary>
        const int SlicePixelsAtMost = 1 << 20;

        static UnpackedPage Page(int page) => new(page, [], new PixelSet(0));

        bool Did(string job)
        {
            done.Add(job);
            if (job == SlabsOnce.Job)
                (SlabsToMake, SlabsOnce) = (SlabsToMake + SlabsOnce.Slabs, default);
            clock.Now += JobTime;
            return true;
        }
    }
}
