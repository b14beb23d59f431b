using System.Text.Json;
using Engine;
using Engine.UI;
using Engine.UI.Definitions;
using Game.UI;

namespace EndToEnd;

// Things of one kind that are not one thing each show a picture of their own, and every such picture is there to be drawn.
public sealed class OwnPicturesTests : MainSceneTest
{
    // The picture that used to stand in for every player and every game.
    private const string Placeholder = "char_farmer_man";

    private static readonly JsonDocumentOptions Jsonc = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [Fact]
    public void The_dividend_ranking_gives_its_players_faces_of_their_own_that_the_icon_package_holds()
    {
        EnterFarm();
        Open<WinShareCashRank>();
        Settle();
        fui_winShareCashRankContent view = UI.GetUI<WinShareCashRank>()!.Component<fui_winShareCashRank>().fuiwin;
        string[] today = ArtOfRows(view.list_today);
        Assert.True(today.Length >= 5, $"{today.Length} rows shown");
        Assert.DoesNotContain(Placeholder, today);
        Assert.True(today.Distinct().Count() >= 3, string.Join(", ", today));

        // Yesterday's players, who had the app's icon in place of a face, get one too.
        Click(view.btn_yesterday);
        Settle();
        Assert.DoesNotContain(Placeholder, ArtOfRows(view.list_yes));

        // The avatars the rule picks from are exactly those the package holds.
        Assert.All(Enumerable.Range(0, RankAvatars.Count), index => ArtOf($"ui://GameIcon/Avatar_{index}"));
        Assert.Null(UIPackage.GetItemByUrl($"ui://GameIcon/Avatar_{RankAvatars.Count}"));
        Assert.Equal(RankAvatars.For("快乐农夫12"), RankAvatars.For("快乐农夫12"));
    }

    [Fact]
    public void Each_promoted_game_shows_an_icon_of_its_own()
    {
        EnterFarm();
        Open<WinMoreGame>();
        Settle();
        fui_group_playOtherGame view = UI.GetUI<WinMoreGame>()!.Component<fui_winMoreGame>().content;
        string[] icons = [.. view.itemList.Children.OfType<fui_moreGameItem>().Select(item => ArtOf(item.iconLoader.loaderComp.loader_icon.Url))];
        Assert.Equal(3, icons.Length);
        Assert.Equal(icons.Length, icons.Distinct().Count());
        Assert.DoesNotContain(Placeholder, icons);
    }

    [Fact]
    public void Each_rare_species_resolves_to_a_picture_no_other_item_wears()
    {
        EnterFarm();
        int[] rare = [.. GameMgr.Instance.ServerConfig.RareConfig.Keys];
        Assert.Equal(6, rare.Length);
        string[] pictures = [.. rare.Select(id => ArtOf(MiscMediator.Instance.GetCropIcon(id)))];
        Assert.Equal(rare.Length, pictures.Distinct().Count());

        // Neither the seedling of an empty plot nor an everyday crop, animal or fish, nor anything else a window or skeleton draws.
        string[] everyday = [.. GameMgr.Instance.ServerConfig.CropConfig.Keys.Select(id => ArtOf(MiscMediator.Instance.GetCropIcon(id)))];
        Assert.Empty(pictures.Intersect(everyday));
        Assert.All(pictures, picture => Assert.Equal(1, TimesNamed(picture)));
    }

    // How often the windows, skeletons and their templates name a picture.
    private static int TimesNamed(string art) =>
        new[] { "ui", "bundles", "skeletons" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Paths.Assets, folder), "*.json", SearchOption.AllDirectories))
            .Sum(file => File.ReadAllText(file).Split($"\"{art}\"").Length - 1);

    private static string[] ArtOfRows(UIList list) =>
        [.. list.Children.OfType<fui_shareCashRankItem>().Where(row => row.Visible).Select(row => ArtOf(row.headIcon.loader_icon.Url))];

    // The art an image item's address shows, read from its package, after checking that the toolkit knows the item and the file is there.
    private static string ArtOf(string? url)
    {
        Assert.True(url is not null && UIPackage.GetItemByUrl(url) is { Kind: ItemKind.Image }, $"'{url}' is no image item");
        string[] parts = url!["ui://".Length..].Split('/');
        using JsonDocument package = JsonDocument.Parse(File.ReadAllText(Path.Combine(Paths.Assets, "ui", parts[0], "package.json")), Jsonc);
        JsonElement image = package.RootElement.GetProperty("images").GetProperty(parts[1]);
        string art = image.ValueKind == JsonValueKind.String ? image.GetString()! : image.GetProperty("art").GetString()!;
        Assert.True(File.Exists(Path.Combine(Paths.Assets, "art", art + ".png")), $"{url} shows {art}, which is not in assets/art");
        return art;
    }
}
