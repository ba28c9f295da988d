// Every desktop test shares one virtual display, one pointer and one keyboard: they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
