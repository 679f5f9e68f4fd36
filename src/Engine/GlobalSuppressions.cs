using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Reliability", "CA1001:Types that own disposable fields should be disposable", Scope = "type", Target = "~T:Engine.Threading.MainThreadQueue", Justification = "The queue lives as long as its runtime, and its signal holds no handle until a waiter needs one.")]
