/*
 * Checks how account ids are masked before text reaches a log, in JSON records and in web
 * addresses. Each row pairs the raw text with the exact masked form, so surrounding fields,
 * spacing and separators have to survive unchanged.
 */
using Game.Bridge;

namespace Game.Tests;

public sealed class LogMaskTests
{
    /// <summary>
    /// The visible prefix depends on length: 13 characters keep 4, 11 keep 3 and 5 keep 1. Bare
    /// numbers and a value cut off before its closing quote are masked too, while id and gameId
    /// stay readable.
    /// </summary>
    [Theory]
    [InlineData("""{"openId":"oABCDEFGHIJKL"}""", """{"openId":"oABC***"}""")]
    [InlineData("""{"wxOpenId":"wx1234567890","nickName":"农夫"}""", """{"wxOpenId":"wx12***","nickName":"农夫"}""")]
    [InlineData("""{"unionId" : "u-123456789", "vlUserId":"1000000000001"}""", """{"unionId" : "u-1***", "vlUserId":"1000***"}""")]
    [InlineData("""{"userId":1000000000001,"level":3}""", """{"userId":1000***,"level":3}""")]
    [InlineData("""{"alipay_user_id":"2088123456","refreshToken":"r.abcdefghij"}""", """{"alipay_user_id":"208***","refreshToken":"r.ab***"}""")]
    [InlineData("""{"vlDeviceId":"dev-0123456789","openId":"trunc""", """{"vlDeviceId":"dev-***","openId":"t***""")]
    [InlineData("""{"id":12345678,"gameId":"820301"}""", """{"id":12345678,"gameId":"820301"}""")]
    public void EveryAccountIdInARecordIsMasked(string record, string logged) => Assert.Equal(logged, LogMask.Fields(record));

    [Theory]
    [InlineData("http://h/a?gameId=7&openId=device0123456&dataKey=7", "http://h/a?gameId=7&openId=devi***&dataKey=7")]
    [InlineData("http://h/a?wxOpenId=wx1234567890&vlUserId=1000000000001", "http://h/a?wxOpenId=wx12***&vlUserId=1000***")]
    [InlineData("http://h/a?union_id=u123456789#top", "http://h/a?union_id=u12***#top")]
    public void EveryAccountIdInAnAddressIsMasked(string url, string logged) => Assert.Equal(logged, LogMask.Url(url));
}
