using System.Diagnostics;
using System.Net;
using Engine.Diagnostics;

namespace Game.Core;

public sealed partial class HttpNetManager
{
    /// <summary>A finished exchange waiting for the main thread.</summary>
    private interface ICompletion
    {
        /// <summary>What the allocation probe names it by.</summary>
        string? Traced { get; }

        /// <summary>Writes the exchange's log and hands its outcome over; on the main thread.</summary>
        void Complete();
    }

    /// <summary>
    /// One exchange from its sending to its delivery. Queued on the thread pool as it is and handed back through the
    /// completion queue as it is, so that the main thread's part of it allocates nothing.
    /// </summary>
    private abstract class Exchange<TResult> : IThreadPoolWorkItem, ICompletion
    {
        private readonly ExchangeLog log = new();
        private HttpNetManager owner = null!;
        private TResult result = default!;
        private bool? reached;
        private long sent;

        public string? Traced { get; private set; }

        /// <summary>Counts the exchange as pending and runs it on a worker.</summary>
        public void Start(HttpNetManager manager, TResult onFailure, string? traced)
        {
            (owner, result, reached, Traced) = (manager, onFailure, true, traced);
            manager.PendingCount++;
            sent = traced != null && StartupTrace.IsRecording ? Stopwatch.GetTimestamp() : 0;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute() => _ = RunAsync();

        public void Complete()
        {
            long handling = sent != 0 ? Stopwatch.GetTimestamp() : 0;
            (TResult outcome, bool? wasReached, HttpNetManager manager, string? traced) = (result, reached, owner, Traced);
            log.Flush();
            if (wasReached == true)
            {
                manager.unreachable.Reached();
            }
            else if (wasReached == false && !string.IsNullOrEmpty(HttpNetSetting.SK))
            {
                // Until the first login the loading page says it is retrying.
                manager.unreachable.Unreachable();
            }

            // Released before the delivery, which may well send the next request of the same kind.
            (result, owner) = (default!, null!);
            log.Clear();
            Deliver(outcome, manager);
            if (handling != 0)
            {
                StartupTrace.Add("request " + traced + ": reply handled", handling, Stopwatch.GetTimestamp());
            }
        }

        /// <summary>The exchange itself, on a worker.</summary>
        protected abstract Task<TResult> ExchangeAsync(HttpNetManager manager, ExchangeLog log);

        /// <summary>What a failure's message follows in the log; built on the worker, when it fails.</summary>
        protected abstract string FailureText();

        /// <summary>Hands the outcome to whoever asked, on the main thread; the exchange may be reused from here on.</summary>
        protected abstract void Deliver(TResult outcome, HttpNetManager manager);

        private async Task RunAsync()
        {
            try
            {
                result = await ExchangeAsync(owner, log);
            }
            catch (Exception failure)
            {
                log.Error(FailureText() + failure.Message);
                reached = failure is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } ? false : null;
            }

            if (sent != 0)
            {
                StartupTrace.Add("request " + Traced + ": exchange", sent, Stopwatch.GetTimestamp());
            }

            // The last thing the worker does with it: from here the main thread may take it over.
            owner.callbackQueue.Enqueue(this);
        }
    }

    /// <summary>An exchange made of the functions given; made anew for each, as these requests are rare.</summary>
    private sealed class DelegateExchange<TResult>(Func<ExchangeLog, Task<TResult>> exchange, string failureText, Action<TResult>? deliver)
        : Exchange<TResult>
    {
        protected override Task<TResult> ExchangeAsync(HttpNetManager manager, ExchangeLog log) => exchange(log);

        protected override string FailureText() => failureText;

        protected override void Deliver(TResult outcome, HttpNetManager manager) => deliver?.Invoke(outcome);
    }

    /// <summary>A request whose reply is read into its record on the worker; kept for the next of its type once delivered.</summary>
    private sealed class ReceiveExchange<TReply> : Exchange<NetResult<TReply>>
        where TReply : BaseNetReceiveData
    {
        private static readonly Stack<ReceiveExchange<TReply>> Free = new();
        private static readonly Lock FreeGate = new();

        private string msgType = "";
        private (byte[] Record, RequestQuery.Sender Sender) request;
        private bool isEncrypt;
        private EarlyExchange? sentAhead;
        private Action<NetResult<TReply>>? callback;

        private static NetResult<TReply> Failure => new(null, NetStatus.Failed);

        public static ReceiveExchange<TReply> Rent()
        {
            lock (FreeGate)
            {
                return Free.TryPop(out var kept) ? kept : new ReceiveExchange<TReply>();
            }
        }

        /// <summary>Makes one for the next request of the type, unless one is kept already.</summary>
        public static void Keep()
        {
            lock (FreeGate)
            {
                if (Free.Count == 0)
                {
                    Free.Push(new ReceiveExchange<TReply>());
                }
            }
        }

        public void Start(
            HttpNetManager manager, string type, (byte[] Record, RequestQuery.Sender Sender) record, bool encrypt, EarlyExchange? ahead,
            Action<NetResult<TReply>>? then)
        {
            (msgType, request, isEncrypt, sentAhead, callback) = (type, record, encrypt, ahead, then);
            Start(manager, Failure, type);
        }

        protected override Task<NetResult<TReply>> ExchangeAsync(HttpNetManager manager, ExchangeLog log) => sentAhead is null
            ? manager.ReceiveAsync(msgType, request, isEncrypt, log, Failure)
            : manager.ReuseAsync(sentAhead, msgType, request, isEncrypt, log, Failure);

        protected override string FailureText() => $"{msgType} Net Error Message : ";

        protected override void Deliver(NetResult<TReply> outcome, HttpNetManager manager)
        {
            (string type, Action<NetResult<TReply>>? then) = (msgType, callback);
            (msgType, request, sentAhead, callback) = ("", default, null, null);
            lock (FreeGate)
            {
                Free.Push(this);
            }

            if (outcome is { Status: NetStatus.Ok, Data: { } reply })
            {
                App.Module<IDataManager>()?.SetObserverData(type, reply);
            }
            else if (outcome.Status != NetStatus.NoData)
            {
                manager.LostCount++;
            }

            then?.Invoke(outcome);
        }
    }
}
