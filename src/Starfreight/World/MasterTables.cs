namespace Starfreight.State;

/// <summary>The fixed tables of the game: the star names and the commodities. The store names both as its own.</summary>
public static class MasterTables
{
    /// <summary>
    /// The names stars are given from, by index. Generation never draws the last one.
    /// The order is the game's own and not quite alphabetical; keep it.
    /// </summary>
    public static readonly string[] masterStarNameList =
    [
        // 0–15
        "Acamar", "Achernar", "Achird", "Acrab", "Acrux", "Acubens", "Adhafera", "Adhara",
        "Adhil", "Ain", "Ainalrami", "Aladfar", "Alamak", "Alathfar", "Albaldah", "Albali",
        // 16–31
        "Albireo", "Alchiba", "Alcor", "Alcyone", "Aldebaran", "Alderamin", "Aldhanab", "Aldhibah",
        "Aldulfin", "Alfirk", "Algedi", "Algenib", "Algieba", "Algol", "Algorab", "Alhena",
        // 32–47
        "Alioth", "Aljanah", "Alkaid", "Al Kalb al Rai", "Alkalurops", "Alkaphrah", "Alkarab", "Alkes",
        "Al Kurud", "Almaaz", "Almach", "Al Minliar al Asad", "Alnair", "Alnasl", "Alnilam", "Alnitak",
        // 48–63
        "Alniyat", "Alphard", "Alphecca", "Alpheratz", "Arrakis", "Alrescha", "Alsafi", "Alsciaukat",
        "Alsephina", "Alshain", "Alshat", "Altair", "Altais", "Altarf", "Alterf", "Aludra",
        // 64–79
        "Alula Australis", "Alula Borealis", "Alya", "Alzirr", "Ancha", "Angetenar", "Ankaa", "Anser",
        "Antares", "Arcturus", "Arkab Posterior", "Arkab Prior", "Arneb", "Ascella", "Asellus Australis", "Asellus Borealis",
        // 80–95
        "Asellus Primus", "Asellus Secundus", "Asellus Thertius", "Asmidiske", "Aspidiske", "Asterope", "Athebyne", "Atik",
        "Atlas", "Atria", "Avior", "Azelfafage", "Azha", "Barnard's Star", "Baten Kaitos", "Beemim",
        // 96–111
        "Beid", "Bellatrix", "Betelgeuse", "Bharani", "Biham", "Botein", "Brachium", "Canopus",
        "Capella", "Caph", "Castor", "Castula", "Cebalrai", "Celaeno", "Cervantes", "Chalawan",
        // 112–127
        "Chamukuy", "Chara", "Chertan", "Copernicus", "Cor Caroli", "Cujam", "Cursa", "Dabih",
        "Dalim", "Deneb", "Deneb Algedi", "Denebola", "Diadem", "Diphda", "Dschubba", "Dubhe",
        // 128–143
        "Dziban", "Edasich", "Electra", "Elnath", "Eltanin", "Enif", "Errai", "Fafnir",
        "Fang", "Fum al Samakah", "Fomalhaut", "Fulu", "Furud", "Fuyue", "Gacrux", "Garnet Star",
        // 144–159
        "Giausar", "Gienah", "Ginan", "Gomeisa", "Graffias", "Grumium", "Hadar", "Haedus",
        "Hamal", "Hassaleh", "Hatysa", "Helvetios", "Heze", "Homam", "Iklil", "Intercrus",
        // 160–175
        "Izar", "Jabbah", "Jishui", "Kaffaljidhma", "Kang", "Kaus Australis", "Kaus Borealis", "Kaus Media",
        "Keid", "Khambalia", "Kitalpha", "Kochab", "Kornephoros", "Kraz", "Kuma", "Kurhah",
        // 176–191
        "La Superba", "Larawag", "Lesath", "Libertas", "Lich", "Lilii Borea", "Maasym", "Mahasim",
        "Maia", "Marfark", "Marfik", "Markab", "Markeb", "Marsic", "Matar", "Mebsuta",
        // 192–207
        "Megrez", "Meissa", "Mekbuda", "Meleph", "Menkalinan", "Menkar", "Menkent", "Menkib",
        "Merak", "Merga", "Meridiana", "Merope", "Mesarthim", "Miaplacidus", "Mimosa", "Minchir",
        // 208–223
        "Minelauva", "Mintaka", "Mira", "Mirach", "Miram", "Mirfak", "Mirzam", "Misam",
        "Mizar", "Mothallah", "Muliphein", "Muphrid", "Muscida", "Musica", "Naos", "Nashira",
        // 224–239
        "Navi", "Nekkar", "Nembus", "Nihal", "Nunki", "Nusakan", "Ogma", "Peacock",
        "Phact", "Phecda", "Pherkad", "Pipirima", "Pleione", "Polaris", "Polaris Australis", "Polis",
        // 240–255
        "Pollux", "Porrima", "Praecipua", "Prima Hyadum", "Procyon", "Propus", "Proxima Centauri", "Ran",
        "Rana", "Rasalas", "Rasalgethi", "Rasalhague", "Rastaban", "Regor", "Regulus", "Revati",
        // 256–271
        "Rigel", "Rigil Kentaurus", "Rotanev", "Ruchbah", "Rukbat", "Sabik", "Saclateni", "Sadachbia",
        "Sadalbari", "Sadalmelik", "Sadalsuud", "Sadr", "Saiph", "Salm", "Sargas", "Sarin",
        // 272–287
        "Sarir", "Sceptrum", "Scheat", "Schedar", "Secunda Hyadum", "Segin", "Seginus", "Sham",
        "Shaula", "Sheliak", "Sheratan", "Sirius", "Situla", "Skat", "Spica", "Sualocin",
        // 288–303
        "Subra", "Suhail", "Sulafat", "Syrma", "Tabit", "Taiyangshou", "Taiyi", "Talitha",
        "Tania Australis", "Tania Borealis", "Tarazed", "Taygeta", "Tegmine", "Tejat", "Terebellum", "Thabit",
        // 304–319
        "Theemin", "Thuban", "Tiaki", "Tianguan", "Tianyi", "Titawin", "Tonatiuh", "Torcular",
        "Tureis", "Unukalhai", "Unurgunite", "Vega", "Veritate", "Vindemiatrix", "Wasat", "Wazn",
        // 320–335
        "Wezen", "Wurren", "Xamidimura", "Xuange", "Yed Posterior", "Yed Prior", "Yildun", "Zaniah",
        "Zaurak", "Zavijava", "Zhang", "Zibal", "Zosma", "Zubenelgenubi", "Zubenelhakrabi", "Zubeneschamali",
    ];

    /// <summary>The commodities: name, base price per unit, tonnes per unit. A row's position is its resource index.</summary>
    public static readonly ResourceData[] masterResourseList =
    [
        new("Iron Ore", 0.4f, 1f),
        new("Industrial Equipment", 1330f, 10f),
        new("Biologics", 431.8f, 0.1f),
        new("Medicine", 80.1f, 0.2f),
        new("Copper Ore", 1.5f, 1f),
        new("Gold", 231f, 0.7f),
        new("Iron Plates", 81.2f, 2f),
        new("Pirites", 9.4f, 0.4f),
        new("Grain and Seeds", 3.9f, 1f),
        new("Computer Parts", 47.3f, 2.5f),
        new("Inert Gas", 8.2f, 1f),
        new("Volatile Gas", 27.9f, 1f),
        new("Industrial Parts", 37.6f, 3f),
        new("Steel Rods", 124.1f, 2f),
        new("Plastics", 5.2f, 1.2f),
        new("Livestock", 7.9f, 2.9f),
        new("Synthcloth", 73f, 0.8f),
        new("Diamonds", 792f, 0.6f),
    ];
}
