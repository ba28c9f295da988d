// The random-play runs already fill half the processors with monkeys; the kill test's timing should not share them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
