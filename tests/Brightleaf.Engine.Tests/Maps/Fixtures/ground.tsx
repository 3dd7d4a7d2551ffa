<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" tiledversion="1.8.2" name="ground" tilewidth="16" tileheight="16" tilecount="8" columns="4">
 <properties>
  <property name="world" type="int" value="1"/>
 </properties>
 <image source="images/ground.png" width="64" height="32"/>
 <tile id="0" type="solid">
  <properties>
   <property name="Friction" type="float" value="0.25"/>
  </properties>
 </tile>
 <tile id="5">
  <properties>
   <property name="breakable" type="bool" value="true"/>
  </properties>
 </tile>
</tileset>
