namespace Game.Core;

/// <summary>Asset paths of the skeletons; docs/skeletons.md gives the size and animations of each.</summary>
public static class SpineAnimationDefine
{
    /// <summary>Red envelope of the payment wallet; slots "text1" and "text2" hold the amount (bundle Alipay).</summary>
    public const string FX_ZFBRTA = "fx_zfbrta/fx_zfbrta.json";

    /// <summary>Pasture animal: baby chick (bundle Animal).</summary>
    public const string CROP_21 = "crop/crop_21.json";

    /// <summary>Pasture animal: chicken (bundle Animal).</summary>
    public const string CROP_22 = "crop/crop_22.json";

    /// <summary>Pasture animal: duck (bundle Animal).</summary>
    public const string CROP_23 = "crop/crop_23.json";

    /// <summary>Pasture animal: rabbit (bundle Animal).</summary>
    public const string CROP_24 = "crop/crop_24.json";

    /// <summary>Pasture animal: goat (bundle Animal).</summary>
    public const string CROP_25 = "crop/crop_25.json";

    /// <summary>Pasture animal: sheep (bundle Animal).</summary>
    public const string CROP_26 = "crop/crop_26.json";

    /// <summary>Pasture animal: pig (bundle Animal).</summary>
    public const string CROP_27 = "crop/crop_27.json";

    /// <summary>Pasture animal: cow (bundle Animal).</summary>
    public const string CROP_28 = "crop/crop_28.json";

    /// <summary>Pasture animal: horse (bundle Animal).</summary>
    public const string CROP_29 = "crop/crop_29.json";

    /// <summary>Light that sweeps over a button (bundle Common).</summary>
    public const string FX_BUTTON1 = "fx_button1/fx_button1.json";

    /// <summary>Falling ribbons (bundle Common).</summary>
    public const string FX_CAIDAI_RED = "fx_caidai_red/fx_caidai_red.json";

    /// <summary>Glow behind a reward (bundle Common).</summary>
    public const string FX_QQ1 = "fx_qq1/fx_qq1.json";

    /// <summary>The thief, beaten (bundle GameEvent).</summary>
    public const string NPC_BDYD = "thief/npc_bdyd.json";

    /// <summary>The thief, caught (bundle GameEvent).</summary>
    public const string NPC_YSGF = "thief/npc_ysgf.json";

    /// <summary>The flying crane; faces left (bundle GameEvent).</summary>
    public const string XIANHE = "xianhe/xianhe.json";

    /// <summary>Sparkles over the gift box's title (bundle GiftBox).</summary>
    public const string FX_7TTX200 = "fx_7ttx200/fx_7ttx200.json";

    /// <summary>Lucky cat (bundle GiftBox).</summary>
    public const string FX_CAT = "fx_cat/fx_cat.json";

    /// <summary>Glow behind the gift box (bundle GiftBox).</summary>
    public const string FX_GLOW2 = "fx_glow2/fx_glow2.json";

    /// <summary>Coins around the gift box (bundle GiftBox).</summary>
    public const string FX_JB3 = "fx_jb3/fx_jb3.json";

    /// <summary>Sparkles of the gift box (bundle GiftBox).</summary>
    public const string FX_SZ = "fx_sz/fx_sz.json";

    /// <summary>Box of gold ingots (bundle Gold).</summary>
    public const string FX_104DKCG = "fx_104dkcg/fx_104dkcg.json";

    /// <summary>Glowing ingot of the gold button (bundle Gold).</summary>
    public const string FX_WXDK = "fx_wxdk/fx_wxdk.json";

    /// <summary>Plot crop: cabbage (bundle Icon).</summary>
    public const string VEG_0 = "veg/veg_0.json";

    /// <summary>Plot crop: carrot (bundle Icon).</summary>
    public const string VEG_1 = "veg/veg_1.json";

    /// <summary>Plot crop: sweet potato (bundle Icon).</summary>
    public const string VEG_10 = "veg/veg_10.json";

    /// <summary>Plot crop: rice (bundle Icon).</summary>
    public const string VEG_11 = "veg/veg_11.json";

    /// <summary>Plot crop: sunflower (bundle Icon).</summary>
    public const string VEG_12 = "veg/veg_12.json";

    /// <summary>Plot crop: strawberry (bundle Icon).</summary>
    public const string VEG_13 = "veg/veg_13.json";

    /// <summary>Plot crop: watermelon (bundle Icon).</summary>
    public const string VEG_14 = "veg/veg_14.json";

    /// <summary>Plot crop: grapes (bundle Icon).</summary>
    public const string VEG_15 = "veg/veg_15.json";

    /// <summary>Plot crop: peach (bundle Icon).</summary>
    public const string VEG_16 = "veg/veg_16.json";

    /// <summary>Plot crop: apple (bundle Icon).</summary>
    public const string VEG_17 = "veg/veg_17.json";

    /// <summary>Plot crop: banana (bundle Icon).</summary>
    public const string VEG_18 = "veg/veg_18.json";

    /// <summary>Plot crop: cherries (bundle Icon).</summary>
    public const string VEG_19 = "veg/veg_19.json";

    /// <summary>Plot crop: corn (bundle Icon).</summary>
    public const string VEG_2 = "veg/veg_2.json";

    /// <summary>Plot crop: pineapple (bundle Icon).</summary>
    public const string VEG_20 = "veg/veg_20.json";

    /// <summary>Plot crop: potato (bundle Icon).</summary>
    public const string VEG_3 = "veg/veg_3.json";

    /// <summary>Plot crop: tomato (bundle Icon).</summary>
    public const string VEG_4 = "veg/veg_4.json";

    /// <summary>Plot crop: cucumber (bundle Icon).</summary>
    public const string VEG_5 = "veg/veg_5.json";

    /// <summary>Plot crop: eggplant (bundle Icon).</summary>
    public const string VEG_6 = "veg/veg_6.json";

    /// <summary>Plot crop: hot pepper (bundle Icon).</summary>
    public const string VEG_7 = "veg/veg_7.json";

    /// <summary>Plot crop: onion (bundle Icon).</summary>
    public const string VEG_8 = "veg/veg_8.json";

    /// <summary>Plot crop: broccoli (bundle Icon).</summary>
    public const string VEG_9 = "veg/veg_9.json";

    /// <summary>Tavern building (bundle MainScene).</summary>
    public const string CG_JIULOU = "cg_jiulou/cg_jiulou.json";

    /// <summary>State bubble of the pasture (bundle MainScene).</summary>
    public const string CG_PASTURE_SITUATION = "cg_pasture_situation/cg_pasture_situation.json";

    /// <summary>State bubble of the pond (bundle MainScene).</summary>
    public const string CG_POND_SITUATION = "cg_pond_situation/cg_pond_situation.json";

    /// <summary>Ripples and fish, laid over the river's water (bundle MainScene).</summary>
    public const string CG_RIVER = "cg_river/cg_river.json";

    /// <summary>State bubble of a plot (bundle MainScene).</summary>
    public const string CG_SITUATION = "cg_situation/cg_situation.json";

    /// <summary>Lock bursting off a plot (bundle MainScene).</summary>
    public const string CG_UNLOCK = "cg_unlock/cg_unlock.json";

    /// <summary>Dog at the mini-game's entry (bundle MainScene).</summary>
    public const string DOG = "dog/dog.json";

    /// <summary>Cloud cover of the opening zoom (bundle MainScene).</summary>
    public const string FX_CLOUD = "fx_cloud/fx_cloud.json";

    /// <summary>Coin over the tea house (bundle MainScene).</summary>
    public const string FX_COIN = "fx_coin/fx_coin.json";

    /// <summary>Order-done stamp (bundle MainScene).</summary>
    public const string FX_DDWC = "fx_ddwc/fx_ddwc.json";

    /// <summary>Growth sparkle of a plot (bundle MainScene).</summary>
    public const string FX_GROWUP = "fx_growup/fx_growup.json";

    /// <summary>Screen-edge bubble pointing to the pasture or the pond (bundle MainScene).</summary>
    public const string FX_HARVEST = "fx_harvest/fx_harvest.json";

    /// <summary>Drifting petals (bundle MainScene).</summary>
    public const string HUABAN = "huaban/huaban.json";

    /// <summary>Ships (bundle MainScene).</summary>
    public const string MAP_C = "map_c/map_c.json";

    /// <summary>Tea house (bundle MainScene).</summary>
    public const string MAP_CP = "map_cp/map_cp.json";

    /// <summary>The pond, bank and water (bundle MainScene).</summary>
    public const string MAP_CT = "map_ct/map_ct.json";

    /// <summary>Wharf (bundle MainScene).</summary>
    public const string MAP_MT = "map_mt/map_mt.json";

    /// <summary>Hotel (bundle MainScene).</summary>
    public const string MAP_SQ = "map_sq/map_sq.json";

    /// <summary>Fisher; the line hangs to the left (bundle MainScene).</summary>
    public const string NPC_FISHER = "npc_fisher/npc_fisher.json";

    /// <summary>Panda (bundle MainScene).</summary>
    public const string NPC_PANDA = "npc_panda/npc_panda.json";

    /// <summary>Sign-in board (bundle MainScene).</summary>
    public const string QIANDAO = "qiandao/qiandao.json";

    /// <summary>Wishing tree (bundle MainScene).</summary>
    public const string YINXINSHU = "yinxinshu/yinxinshu.json";

    /// <summary>Gift-box icon (bundle MainSceneIcon).</summary>
    public const string FX_CASH = "fx_cash/fx_cash.json";

    /// <summary>Tavern icon (bundle MainSceneIcon).</summary>
    public const string FX_JIULOU = "fx_jiulou/fx_jiulou.json";

    /// <summary>More-games icon (bundle MainSceneIcon).</summary>
    public const string FX_MORE = "fx_more/fx_more.json";

    /// <summary>More-play icon (bundle MainSceneIcon).</summary>
    public const string FX_MOREPLAY = "fx_moreplay/fx_moreplay.json";

    /// <summary>Daily-task icon (bundle MainSceneIcon).</summary>
    public const string FX_MRRW = "fx_mrrw/fx_mrrw.json";

    /// <summary>Farm-build icon (bundle MainSceneIcon).</summary>
    public const string FX_NTSJ = "fx_ntsj/fx_ntsj.json";

    /// <summary>Speed-up-all icon (bundle MainSceneIcon).</summary>
    public const string FX_QTJS = "fx_qtjs/fx_qtjs.json";

    /// <summary>Handbook icon (bundle MainSceneIcon).</summary>
    public const string FX_TJ = "fx_tj/fx_tj.json";

    /// <summary>Prize-wheel icon (bundle MainSceneIcon).</summary>
    public const string FX_TURN = "fx_turn/fx_turn.json";

    /// <summary>Sign-in icon (bundle MainSceneIcon).</summary>
    public const string FX_XJQD = "fx_xjqd/fx_xjqd.json";

    /// <summary>Farm-prize icon (bundle MainSceneIcon).</summary>
    public const string FX_XZDJ = "fx_xzdj/fx_xzdj.json";

    /// <summary>Farm-upgrade icon (bundle MainSceneIcon).</summary>
    public const string FX_XZSJ = "fx_xzsj/fx_xzsj.json";

    /// <summary>Share-cash icon (bundle MainSceneIcon).</summary>
    public const string FX_ZJFH = "fx_zjfh/fx_zjfh.json";

    /// <summary>Title of the new-version offer (bundle MoreGame).</summary>
    public const string FX_51 = "fx_51/fx_51.json";

    /// <summary>God of wealth (bundle MoreGame).</summary>
    public const string FX_CAISHEN = "fx_caishen/fx_caishen.json";

    /// <summary>Glow behind the new-version offer (bundle MoreGame).</summary>
    public const string FX_GLOW1 = "fx_glow1/fx_glow1.json";

    /// <summary>Coins around the new-version offer (bundle MoreGame).</summary>
    public const string FX_TQ = "fx_tq/fx_tq.json";

    /// <summary>Walker: the young swordsman (bundle NPC).</summary>
    public const string NPC_CUNYANGDIZI = "npc_cunyangdizi/npc_cunyangdizi.json";

    /// <summary>Walker: the courier (bundle NPC).</summary>
    public const string NPC_FEIGE = "npc_feige/npc_feige.json";

    /// <summary>Walker: the rich gentleman (bundle NPC).</summary>
    public const string NPC_FULAOYE = "npc_fulaoye/npc_fulaoye.json";

    /// <summary>Walker: the old teacher (bundle NPC).</summary>
    public const string NPC_LAOXIANSHENG = "npc_laoxiansheng/npc_laoxiansheng.json";

    /// <summary>Walker: the grandfather (bundle NPC).</summary>
    public const string NPC_LAOYEYE = "npc_laoyeye/npc_laoyeye.json";

    /// <summary>Walker: the girl (bundle NPC).</summary>
    public const string NPC_NVHAI = "npc_nvhai/npc_nvhai.json";

    /// <summary>Walker: the monk (bundle NPC).</summary>
    public const string NPC_SENGREN = "npc_sengren/npc_sengren.json";

    /// <summary>Walker: the aunt (bundle NPC).</summary>
    public const string NPC_SHENSHEN = "npc_shenshen/npc_shenshen.json";

    /// <summary>Walker: the scholar (bundle NPC).</summary>
    public const string NPC_SHUSHENG = "npc_shusheng/npc_shusheng.json";

    /// <summary>Walker: the thief (bundle NPC).</summary>
    public const string NPC_THIEF = "npc_thief/npc_thief.json";

    /// <summary>Walker: the fairy child (bundle NPC).</summary>
    public const string NPC_XIANTONG = "npc_xiantong/npc_xiantong.json";

    /// <summary>Amount on the new player's red envelope (bundle SpineOther).</summary>
    public const string FX_86300YUAN = "fx_86300yuan/fx_86300yuan.json";

    /// <summary>Button of the new player's red envelope, with its caption (bundle SpineOther).</summary>
    public const string FX_86LJTXBUTTON = "fx_86ljtxbutton/fx_86ljtxbutton.json";

    /// <summary>Flash around a cash-out row (bundle SpineOther).</summary>
    public const string FX_91GLOWK = "fx_91glowk/fx_91glowk.json";

    /// <summary>Cash-out tier going up (bundle SpineOther).</summary>
    public const string FX_CASHUP = "fx_cashup/fx_cashup.json";

    /// <summary>Progress bar of the loading scene (bundle SpineOther).</summary>
    public const string LOADING3 = "loading3/loading3.json";

    /// <summary>Spinner while a video loads; its length is the video time-out (bundle SpineOther).</summary>
    public const string LOADING_J = "loading_j/loading_j.json";

    /// <summary>The dog to shield (bundle BeeGuard).</summary>
    public const string GOUTOU = "goutou/goutou.json";

    /// <summary>Lava (bundle BeeGuard).</summary>
    public const string MAGMA = "magma/magma.json";

    /// <summary>Bee (bundle BeeGuard).</summary>
    public const string MIFENG = "mifeng/mifeng.json";

    /// <summary>Gift box of the prize wheel (bundle SpinTable).</summary>
    public const string FX_BOX2 = "fx_box2/fx_box2.json";

    /// <summary>Light under the winning sector (bundle SpinTable).</summary>
    public const string FX_SELECT_DOWN = "fx_select_down/fx_select_down.json";

    /// <summary>Stars over the winning sector (bundle SpinTable).</summary>
    public const string FX_SELECT_UP = "fx_select_up/fx_select_up.json";

    /// <summary>Speed-up icon of a pot (bundle Tavern).</summary>
    public const string FX_BUTTON_JIASU = "fx_button_jiasu/fx_button_jiasu.json";

    /// <summary>Wok (bundle Tavern).</summary>
    public const string FX_TIEGUO = "fx_tieguo/fx_tieguo.json";

    /// <summary>Opening show of the thousand-yuan event (bundle ThousandYuan).</summary>
    public const string FX_86CSSNXJDLB = "fx_86cssnxjdlb/fx_86cssnxjdlb.json";

    /// <summary>Thousand-yuan icon (bundle ThousandYuan).</summary>
    public const string FX_QYDJ = "fx_qydj/fx_qydj.json";
}
