<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" tiledversion="1.8.6" name="world4" tilewidth="16" tileheight="16" tilecount="64" columns="16">
  <image source="world4.png" width="256" height="64"/>
  <tile id="0">
    <properties>
      <property name="role" value="top_left"/>
    </properties>
  </tile>
  <tile id="1">
    <properties>
      <property name="role" value="top"/>
    </properties>
  </tile>
  <tile id="2">
    <properties>
      <property name="role" value="top_right"/>
    </properties>
  </tile>
  <tile id="3">
    <properties>
      <property name="role" value="top_single"/>
    </properties>
  </tile>
  <tile id="4">
    <properties>
      <property name="role" value="top_alt"/>
    </properties>
  </tile>
  <tile id="5">
    <properties>
      <property name="role" value="inner_top_left"/>
    </properties>
  </tile>
  <tile id="6">
    <properties>
      <property name="role" value="inner_top_right"/>
    </properties>
  </tile>
  <tile id="7">
    <properties>
      <property name="role" value="lone"/>
    </properties>
  </tile>
  <tile id="8">
    <properties>
      <property name="role" value="oneway_left"/>
    </properties>
  </tile>
  <tile id="9">
    <properties>
      <property name="role" value="oneway_mid"/>
    </properties>
  </tile>
  <tile id="10">
    <properties>
      <property name="role" value="oneway_right"/>
    </properties>
  </tile>
  <tile id="11">
    <properties>
      <property name="role" value="oneway_single"/>
    </properties>
  </tile>
  <tile id="12">
    <properties>
      <property name="role" value="bricks"/>
    </properties>
  </tile>
  <tile id="13">
    <properties>
      <property name="role" value="bricks_cracked"/>
    </properties>
  </tile>
  <tile id="14">
    <properties>
      <property name="role" value="stone_block"/>
    </properties>
  </tile>
  <tile id="15">
    <properties>
      <property name="role" value="stone_blocks_small"/>
    </properties>
  </tile>
  <tile id="16">
    <properties>
      <property name="role" value="left"/>
    </properties>
  </tile>
  <tile id="17">
    <properties>
      <property name="role" value="fill"/>
    </properties>
  </tile>
  <tile id="18">
    <properties>
      <property name="role" value="right"/>
    </properties>
  </tile>
  <tile id="19">
    <properties>
      <property name="role" value="column"/>
    </properties>
  </tile>
  <tile id="20">
    <properties>
      <property name="role" value="fill_rock"/>
    </properties>
  </tile>
  <tile id="21">
    <properties>
      <property name="role" value="inner_bottom_left"/>
    </properties>
  </tile>
  <tile id="22">
    <properties>
      <property name="role" value="inner_bottom_right"/>
    </properties>
  </tile>
  <tile id="23">
    <properties>
      <property name="role" value="fill_deep"/>
    </properties>
  </tile>
  <tile id="24">
    <properties>
      <property name="role" value="floating_left"/>
    </properties>
  </tile>
  <tile id="25">
    <properties>
      <property name="role" value="floating_mid"/>
    </properties>
  </tile>
  <tile id="26">
    <properties>
      <property name="role" value="floating_right"/>
    </properties>
  </tile>
  <tile id="27">
    <properties>
      <property name="role" value="floating_single"/>
    </properties>
  </tile>
  <tile id="28">
    <properties>
      <property name="role" value="pillar_top"/>
    </properties>
  </tile>
  <tile id="29">
    <properties>
      <property name="role" value="pillar_mid"/>
    </properties>
  </tile>
  <tile id="30">
    <properties>
      <property name="role" value="pillar_base"/>
    </properties>
  </tile>
  <tile id="31">
    <properties>
      <property name="role" value="bridge"/>
    </properties>
  </tile>
  <tile id="32">
    <properties>
      <property name="role" value="bottom_left"/>
    </properties>
  </tile>
  <tile id="33">
    <properties>
      <property name="role" value="bottom"/>
    </properties>
  </tile>
  <tile id="34">
    <properties>
      <property name="role" value="bottom_right"/>
    </properties>
  </tile>
  <tile id="35">
    <properties>
      <property name="role" value="column_bottom"/>
    </properties>
  </tile>
  <tile id="36">
    <properties>
      <property name="role" value="strip_left"/>
    </properties>
  </tile>
  <tile id="37">
    <properties>
      <property name="role" value="strip_mid"/>
    </properties>
  </tile>
  <tile id="38">
    <properties>
      <property name="role" value="strip_right"/>
    </properties>
  </tile>
  <tile id="39">
    <properties>
      <property name="role" value="fill_accent"/>
    </properties>
  </tile>
  <tile id="40">
    <properties>
      <property name="role" value="liquid_top"/>
    </properties>
  </tile>
  <tile id="41">
    <properties>
      <property name="role" value="liquid_fill"/>
    </properties>
  </tile>
  <tile id="42">
    <properties>
      <property name="role" value="spikes"/>
    </properties>
  </tile>
  <tile id="43">
    <properties>
      <property name="role" value="back_wall"/>
    </properties>
  </tile>
  <tile id="44">
    <properties>
      <property name="role" value="back_window"/>
    </properties>
  </tile>
  <tile id="45">
    <properties>
      <property name="role" value="crate"/>
    </properties>
  </tile>
  <tile id="46">
    <properties>
      <property name="role" value="sign_arrow"/>
    </properties>
  </tile>
  <tile id="47">
    <properties>
      <property name="role" value="back_wall_dark"/>
    </properties>
  </tile>
  <tile id="48">
    <properties>
      <property name="role" value="tuft_small"/>
    </properties>
  </tile>
  <tile id="49">
    <properties>
      <property name="role" value="tuft_tall"/>
    </properties>
  </tile>
  <tile id="50">
    <properties>
      <property name="role" value="flower_a"/>
    </properties>
  </tile>
  <tile id="51">
    <properties>
      <property name="role" value="flower_b"/>
    </properties>
  </tile>
  <tile id="52">
    <properties>
      <property name="role" value="rock_small"/>
    </properties>
  </tile>
  <tile id="53">
    <properties>
      <property name="role" value="rock_big"/>
    </properties>
  </tile>
  <tile id="54">
    <properties>
      <property name="role" value="bush_left"/>
    </properties>
  </tile>
  <tile id="55">
    <properties>
      <property name="role" value="bush_right"/>
    </properties>
  </tile>
  <tile id="56">
    <properties>
      <property name="role" value="fence_left"/>
    </properties>
  </tile>
  <tile id="57">
    <properties>
      <property name="role" value="fence_mid"/>
    </properties>
  </tile>
  <tile id="58">
    <properties>
      <property name="role" value="fence_right"/>
    </properties>
  </tile>
  <tile id="59">
    <properties>
      <property name="role" value="light"/>
    </properties>
  </tile>
  <tile id="60">
    <properties>
      <property name="role" value="feature"/>
    </properties>
  </tile>
  <tile id="61">
    <properties>
      <property name="role" value="feature_tall_top"/>
    </properties>
  </tile>
  <tile id="62">
    <properties>
      <property name="role" value="feature_tall_bottom"/>
    </properties>
  </tile>
  <tile id="63">
    <properties>
      <property name="role" value="hanging"/>
    </properties>
  </tile>
</tileset>
