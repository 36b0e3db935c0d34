// Test classes run side by side: each game runs on its own engine host, which holds the client's run-wide state
// (managers, holders, hooks) for itself. A test that changes something of the whole process sits in a collection
// that runs alone (ProcessWide).
